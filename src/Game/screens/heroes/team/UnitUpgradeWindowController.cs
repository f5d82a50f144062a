namespace Ruda.Ui;

public sealed class UnitUpgradeWindowParam : WindowParam;

/// <summary>The popup of a hero's upgrades.</summary>
public sealed class UnitUpgradeWindowController : PopupWindowController<UnitUpgradeWindowView, UnitUpgradeWindowParam>;
