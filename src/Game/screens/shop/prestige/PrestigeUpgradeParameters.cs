/*
 * Wraps one prestige upgrade as the argument of PrestigeUpgradeItem.Refresh.
 */
using Ruda.Data;

namespace Ruda.Ui;

public sealed class PrestigeUpgradeParameters(PrestigeUpgrade prestigeUpgrade)
{
    public PrestigeUpgrade PrestigeUpgrade => prestigeUpgrade;
}
