using Ruda.User;

namespace Ruda.Autoplay;

/// <summary>Whether an action of the bot is worth a try now.</summary>
public abstract class Condition
{
    protected static Helper Helper => Root.Instance.Session.Helper;

    public abstract bool IsPassed();
}

public sealed class ExistsUnitWithUpgrade : Condition
{
    public override bool IsPassed() => Helper.GetUnitsWhichCanBuyUpgrades().Count > 0;
}

public sealed class ExistsUnitToLevelUp : Condition
{
    public override bool IsPassed() => Helper.GetUnitsWhichCanBeLeveledUp(false).Count > 0;
}

/// <summary>A next team upgrade exists, affordable or not.</summary>
public sealed class ExistsGeneralUpgrade : Condition
{
    public override bool IsPassed() => Helper.GetNextGeneralUpgrades().Count > 0;
}
