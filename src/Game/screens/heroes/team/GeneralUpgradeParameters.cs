/*
 * Carries one upgrade, fixed at construction, into the card's refresh.
 */
using Ruda.Data;

namespace Ruda.Ui;

public sealed class GeneralUpgradeParameters(GeneralUpgrade generalUpgrade)
{
    public GeneralUpgrade GeneralUpgrade => generalUpgrade;
}
