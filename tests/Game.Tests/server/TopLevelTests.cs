/*
 * Takes a hero, a spell, a trinket and a skill over their last step through one shared test body.
 * The save starts each of them one step below its end. The test then compares the helper's answer
 * before and after the step, expects the next step to be refused, and finally reads the stored
 * profile against the world.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Server;
using Ruda.User;

namespace Lanternfall.Game.Tests;

/// <summary>Whatever raises a level or a rank stops where the screens stop, and what it leaves behind loads again.</summary>
public sealed class TopLevelTests : ServerTest
{
    private const int Top = FixtureWorld.MaxLevel;

    [Theory]
    [InlineData("hero", "Unit with id Brannock is already at max level 10")]
    [InlineData("spell", $"Spell with id {Lightning} is already at max level 10")]
    [InlineData("trinket", "Trinket with id trinket1 cannot be leveled up")]
    [InlineData("skill", "Cannot invest skills points to skill Skill_1 and unit Brannock, skill is MAXED")]
    public void The_last_step_is_taken_the_next_is_refused_and_the_save_still_loads(string kind, string refusal)
    {
        // Sub-level 2 is the last before a new level, so a single request takes the hero or the
        // spell from 9 to 10. The wallet is large enough that a refusal cannot be about the price.
        Start(player =>
        {
            (player.Wallet.Gold, player.Wallet.Crystals) = (1e6, 1_000_000);
            // The trinket has to be worn, because one that nobody wears is refused for that reason
            // before its level matters.
            player.AddTrinket(TrinketShape.Up, wornBy: Brannock).Level = Top - 1;
            player.AddSkill(Brannock, "Skill_1", upgrade: 2);
            var hero = player.Hero(Brannock);
            (hero.Level, hero.SubLevel, hero.SkillPoints) = (Top - 1, 2, 5);
            (player.Player.Spells.EquippedSpells[0].Level, player.Player.Spells.EquippedSpells[0].SubLevel) = (Top - 1, 2);
        });
        var helper = Game.Session.Helper;
        // Pairs each request with the helper's own question about the maximum. The entries are
        // delegates, so building all four sends nothing, and only the chosen kind runs.
        var cases = new Dictionary<string, (Operation Step, Func<bool> AtTop)>
        {
            ["hero"] = (done => Actions.LevelUpUnit(Brannock, done), () => helper.CanLevelUpUnit(Brannock).MaxLevel),
            ["spell"] = (done => Actions.LevelUpSpell(Lightning, done), () => helper.CanLevelUpSpell(Lightning).MaxLevel),
            ["trinket"] = (done => Actions.LevelUpTrinket("trinket1", done), () => helper.CanLevelUpTrinket("trinket1").MaxLevel),
            ["skill"] = (done => Actions.InvestSkillPoint(Brannock, "Skill_1", done), () => helper.CanPurchaseSkill(Brannock, "Skill_1").SkillIsMaxed),
        };
        var (step, atTop) = cases[kind];

        Assert.False(atTop());
        // Only the code is compared, since the events differ from kind to kind.
        Assert.Equal(LocalServerResponseCode.Ok, Send(step).Code);
        Assert.True(atTop());
        Refused(step, refusal);

        // The reader throws at a level that the world does not hold.
        ProfileReader.Read(Json.ParseObject(ProfileText), Game.Session.World);
    }
}
