/*
 * Checks how tutorial parameters are read from text, and that the shipped tutorial data keeps the
 * rules the engine relies on. The first tests call TutorialParams directly with good and bad
 * input. The last one walks through each step of the shipped world and uses the same parser as its
 * check, since an unknown name makes it throw.
 */
using System.Globalization;
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda.Tutorial;

namespace Lanternfall.Game.Tests;

public sealed class TutorialDefinitionTests
{
    [Fact]
    public void Numbers_read_alike_under_a_decimal_comma()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // InvariantCulture is read-only, so a clone is changed. With the point as group
            // separator, a culture-bound parse would not fail but misread: "0.6" would give 6 and
            // "999.5" would give 9995.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
            CultureInfo.CurrentCulture = comma;
            Assert.Equal(0.6f, TutorialParams.Float(["0.6"], 0));
            Assert.Equal(999.5, TutorialParams.Double(["999.5"], 0));
            Assert.Equal(-14, TutorialParams.Int(["-14"], 0));
            Assert.True(TutorialParams.Bool(["TRUE"], 0));
            Assert.False(TutorialParams.OptionalBool([""], 0));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when an assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("ShowDialog", ActionType.ShowDialog)]
    [InlineData("35", ActionType.AddPotion)]
    public void Members_read_by_name_or_number(string name, ActionType expected) =>
        Assert.Equal(expected, TutorialParams.Enum<ActionType>(name));

    /// <summary>
    /// The framework's own Enum.Parse would accept all of these but the first: it trims blanks,
    /// combines comma lists, takes signed numbers and lets undefined values through. The parser has
    /// to be stricter, so that a typing error in the data is not run as some other action.
    /// </summary>
    [Theory]
    [InlineData("showDialog")]
    [InlineData("36")]
    [InlineData(" ShowDialog")]
    [InlineData("ShowDialog, HideDialog")]
    [InlineData("+8")]
    public void A_member_in_another_case_or_out_of_range_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => TutorialParams.Enum<ActionType>(name));

    [Fact]
    public void Every_command_of_the_shipped_tutorial_names_a_member_and_every_text_it_shows_exists()
    {
        var world = GameDriver.ShippedWorld();
        var texts = ShippedContent.Texts().Select(text => text.Key).ToHashSet();
        var faces = TutorialLayout.Faces.ToHashSet();
        foreach (var step in world.Tutorial.Steps)
        {
            foreach (var command in step.InitialCommands.Concat(step.Commands))
            {
                if (command.Type == CommandType.Condition)
                {
                    // The result is not needed: an unknown name throws and so fails the test. The
                    // parse in the next check does the same for actions of any kind.
                    TutorialParams.Enum<ConditionType>(command.Name);
                    continue;
                }

                if (TutorialParams.Enum<ActionType>(command.Name) == ActionType.ShowDialog)
                {
                    Assert.Contains(command.Params[0], texts);
                    // The second text is optional, so an empty key passes; a key that is given
                    // must exist.
                    Assert.True(command.Params[1].Length == 0 || texts.Contains(command.Params[1]), command.Params[1]);
                    Assert.Contains(command.Params[3], faces);
                }
            }

            // A jump lands on a command of its own step, or just past the last; only -1 means the end.
            foreach (var (command, index) in step.Commands.Select((command, index) => (command, index)))
            {
                if (command.Type == CommandType.Action && command.Name == nameof(ActionType.SkipActions)
                    && TutorialParams.Int(command.Params, 0) is var count and not -1)
                {
                    // A count of 2 at index 4 lands on 7, passing over 5 and 6; a count of -3
                    // there goes back to 2. By the same sum -1 would land on the jump itself,
                    // which leaves that value free to mean the end.
                    Assert.InRange(index + count + 1, 0, step.Commands.Count);
                }
            }

            // A command run when the scene loads comes before the battle: it may not switch the battle.
            Assert.DoesNotContain(step.InitialCommands, command => command.Type == CommandType.Condition);
            // Only the start trigger is checked here; a skip trigger may be of this type.
            Assert.NotEqual(TriggerType.ExistsUnitWithLevel, step.Trigger.Name);
        }
    }
}
