/*
 * Checks the texts that describe a skill's upgrades: the values worked out per upgrade count, the
 * cutting of increments left unfilled, and the character search. The first three tests call the
 * static helpers of SkillsTexts on small inputs made by hand. The last one runs a battle, opens a
 * real purchase popup and puts each skill definition of the session's world through it, so that
 * wording and layout are judged together.
 */
using Lanternfall.Workbench;
using Ruda.Data;
using Ruda.Ui;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class SkillsTextsTests
{
    /// <summary>
    /// The first action is disabled but still counts in the numbering: the second one's values come
    /// out as ActionValue2 and Duration2, and the 7 never appears.
    /// </summary>
    private static readonly SkillDefinition Cooling = new()
    {
        Name = "STR_X",
        UpgradesCount = 5,
        CooldownEnabled = true,
        Cooldown = 10,
        CooldownIncrement = -0.5f,
        Actions =
        [
            new() { ActionEnabled = false, ActionValue = 7 },
            new() { ActionEnabled = true, ActionValue = 100, ActionValueIncrement = 12.5, Duration = 3, DurationIncrement = 0.25f },
        ],
    };

    /// <summary>
    /// The first upgrade only unlocks the base values, so growth is upgrade minus one steps: at 3,
    /// the cooldown is 10 - 2 × 0.5 = 9 and the value 100 + 2 × 12.5 = 125. Increments are absent
    /// at 0 and at 5, the last upgrade.
    /// </summary>
    [Theory]
    [InlineData(0, "Cooldown 10 ActionValue2 100 Duration2 3")]
    [InlineData(1, "Cooldown 10 CooldownIncrement -0.5 ActionValue2 100 ActionValueIncrement2 12.5 Duration2 3 DurationIncrement2 0.25")]
    [InlineData(3, "Cooldown 9 CooldownIncrement -0.5 ActionValue2 125 ActionValueIncrement2 12.5 Duration2 3.5 DurationIncrement2 0.25")]
    [InlineData(5, "Cooldown 8 ActionValue2 150 Duration2 4")]
    public void Values_grow_from_the_second_upgrade_and_increments_are_told_only_between_the_first_and_the_last(int upgrade, string expected) =>
        Assert.Equal(expected, string.Join(' ', SkillsTexts.Values(Cooling, upgrade)));

    /// <summary>
    /// The space before the parenthesis goes with it, which keeps "DAMAGE." whole; with no space
    /// before it, as at the start of a text, the one after it stays. Only upper-case placeholders
    /// inside parentheses are cut.
    /// </summary>
    [Theory]
    [InlineData("DEALS 120% DAMAGE (+{ACTIONVALUEINCREMENT1}% PER UPGRADE).", "DEALS 120% DAMAGE.")]
    [InlineData("A (+{XINCREMENT}) B (+{XINCREMENT}) C.", "A B C.")]
    [InlineData("(+{XINCREMENT}) STARTS.", " STARTS.")]
    [InlineData("NOTHING TO CUT.", "NOTHING TO CUT.")]
    [InlineData("Deals 5 (+{ActionValueIncrement1}).", "Deals 5 (+{ActionValueIncrement1}).")]
    [InlineData("NO PARENTHESES {XINCREMENT}.", "NO PARENTHESES {XINCREMENT}.")]
    public void Unfilled_increments_are_cut_with_their_parentheses(string text, string expected) =>
        Assert.Equal(expected, SkillsTexts.RemovedIncrements(text));

    /// <summary>
    /// The result is an index into the whole text, whichever way the search runs. It is -1 both
    /// when nothing is found and when the start, here 9 in a text of 8 characters, lies past the
    /// end.
    /// </summary>
    [Theory]
    [InlineData('(', 5, "ab(cd)ef", true, 2)]
    [InlineData(')', 3, "ab(cd)ef", false, 5)]
    [InlineData('(', 1, "ab(cd)ef", true, -1)]
    [InlineData('(', 9, "ab(cd)ef", true, -1)]
    public void The_nearest_character_is_looked_for_one_way(char c, int from, string text, bool left, int expected) =>
        Assert.Equal(expected, SkillsTexts.NearestCharacterIndexFrom(c, from, text, left));

    /// <summary>Every shipped skill, at every count of upgrades, in the purchase popup as the player sees it.</summary>
    [Fact]
    public void Every_shipped_description_reads_as_a_sentence_and_fits_its_popup()
    {
        using var game = GameDriver.InBattle();
        var texts = Ruda.Root.Resolve<IText>();
        var popup = SkillPurchaseWindowController.Show(new SkillPurchaseWindowParam(new SkillItem.Param(
            game.Session.World.UnitSkillTrees["Brannock"][0], "Brannock", PreviewOnly: true)))!;
        game.Run(0.5);
        var panel = popup.Transform.Find("Panel")!;
        var description = popup.view.skillDescText;
        // Faults are gathered rather than asserted one by one, so that a single run names all the
        // skills to mend.
        var faults = new List<string>();
        foreach (var skill in game.Session.World.UnitSkillDefinitions.Values)
        {
            for (var upgrade = 0; upgrade <= skill.UpgradesCount; upgrade++)
            {
                var text = SkillsTexts.GetText(skill, upgrade, texts);
                if (text.IndexOfAny(['{', '}']) >= 0 || text.Contains("INCREMENT", StringComparison.Ordinal) || text.Contains("()", StringComparison.Ordinal)
                    || !".!?".Contains(text[^1], StringComparison.Ordinal) || text.Contains("  ", StringComparison.Ordinal))
                {
                    faults.Add($"{skill.Id} at {upgrade}: {text}");
                }

                popup.view.Set(false, texts.GetText(skill.Name), "", text);
                // The sizes read below are those of the new text only once the layout has settled.
                // A shown font smaller than the set one means that the text had to be shrunk to
                // fit.
                Lanternfall.Engine.Ui.Layout.Settle();
                if (description.Overflows || description.ShownFontSize < description.FontSize || panel.Size.Y > 640f)
                {
                    faults.Add($"{skill.Id} at {upgrade} does not fit: {panel.Size.Y}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
