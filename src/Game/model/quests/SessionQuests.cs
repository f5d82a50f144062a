/*
 * Turns session events into quest progress, one class for each kind of quest. The two level quests
 * report an absolute value read from the profile, while the others add one to the saved counter
 * through CountOne. Register and Unregister must name the same event and handler, or the quest
 * would go on counting after its release.
 */
using Ruda.Data;
using Ruda.Server.Local;

namespace Ruda.User;

// The quests that count what the player buys and collects.

public sealed class RaiseAHeroToLevelX(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.SessionEvents.UnitLeveledUp += Handle;

    public override void Unregister() => Context.SessionEvents.UnitLeveledUp -= Handle;

    /// <summary>
    /// The best hero counts, whichever was raised: with heroes at 12 and 30, raising the first to
    /// 13 reports 30. The profile must hold the new level before the event is sent.
    /// </summary>
    private void Handle(UnitLeveledUpArgs args) => Report(Context.Player.Team.Units.Max(unit => unit.Level));
}

public sealed class RaiseASpellToLevelX(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.SessionEvents.SpellLeveledUp += Handle;

    public override void Unregister() => Context.SessionEvents.SpellLeveledUp -= Handle;

    /// <summary>
    /// Only equipped spells are compared. Max throws on an empty list, so at least one must be
    /// equipped.
    /// </summary>
    private void Handle(SpellLeveledUpArgs args) => Report(Context.Player.Spells.EquippedSpells.Max(spell => spell.Level));
}

/// <summary>A fairy whose reward waits for an ad counts once the offer has been answered.</summary>
public sealed class TapXFlyingChests(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.SessionEvents.FairyRewardCollected += Handle;

    public override void Unregister() => Context.SessionEvents.FairyRewardCollected -= Handle;

    private void Handle(FairyRewardCollected reward) => CountOne(reward.WrittenToAccount);
}

public sealed class PurchaseXSkills(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.SessionEvents.SkillUpgraded += Handle;

    public override void Unregister() => Context.SessionEvents.SkillUpgraded -= Handle;

    /// <summary>
    /// One upgrade is one step, whichever skill or hero it belongs to.
    /// </summary>
    private void Handle(SkillUpgradedArgs args) => CountOne();
}

public sealed class UsePotion(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.SessionEvents.PotionUsed += Handle;

    public override void Unregister() => Context.SessionEvents.PotionUsed -= Handle;

    /// <summary>
    /// The product id is ignored, so any potion counts.
    /// </summary>
    private void Handle(string productId) => CountOne();
}

public sealed class PurchasePackOfCoins(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.SessionEvents.CoinsPurchased += Handle;

    public override void Unregister() => Context.SessionEvents.CoinsPurchased -= Handle;

    private void Handle(string productId) => CountOne();
}
