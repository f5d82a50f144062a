namespace Ruda.Ui;

public sealed class UnitSkillsWindowParam : WindowParam;

/// <summary>The popup of a hero's skill tree.</summary>
public sealed class UnitSkillsWindowController : PopupWindowController<UnitSkillsWindowView, UnitSkillsWindowParam>;
