/*
 * Holds what an upgrade card needs for one refresh: hero, upgrade and preview mode.
 */
using Ruda.Data;

namespace Ruda.Ui;

public sealed class UnitUpgradeParameters(string unitId, UnitUpgrade upgradeDef, bool previewOnly)
{
    public string UnitId => unitId;

    public UnitUpgrade UpgradeDef => upgradeDef;

    public bool PreviewOnly => previewOnly;
}
