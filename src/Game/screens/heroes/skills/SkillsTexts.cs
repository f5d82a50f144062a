using Vt.Sl;
using System.Globalization;
using Ruda.Data;
using Vt;

namespace Ruda.Ui;

/// <summary>
/// A skill's description for a count of bought upgrades. Before the first upgrade and after the last there is no "next" to tell of,
/// so the parenthesised increments are cut from the text.
/// </summary>
public static class SkillsTexts
{
    private const string Increment = "INCREMENT";

    public static string GetText(string skillId, int upgrade) =>
        GetText(Root.Instance.Session.World.UnitSkillDefinitions[skillId], upgrade, Root.Resolve<IText>());

    public static string GetText(SkillDefinition skill, int upgrade, IText texts) =>
        RemovedIncrements(texts.GetText(skill.Name + "_DESC", [.. Values(skill, upgrade)]));

    /// <summary>Names and values in turn, as the text service takes them.</summary>
    public static List<string> Values(SkillDefinition skill, int upgrade)
    {
        var increments = upgrade != 0 && upgrade != skill.UpgradesCount;

        // The first upgrade is the base value itself.
        var k = upgrade > 0 ? upgrade - 1 : upgrade;
        var values = new List<string>();
        void Add(string name, string value) => values.AddRange([name, value]);

        if (skill.CooldownEnabled)
        {
            Add("Cooldown", F(skill.Cooldown + (skill.CooldownIncrement * k)));
            if (increments)
            {
                Add("CooldownIncrement", F(skill.CooldownIncrement));
            }
        }

        if (skill.ChanceEnabled)
        {
            Add("ChanceValue", F(skill.ChanceValue + (skill.ChanceValueIncrement * k)));
            if (increments && skill.ChanceValueIncrement != 0f)
            {
                Add("ChanceValueIncrement", F(skill.ChanceValueIncrement));
            }
        }

        if (skill.LoopingEnabled)
        {
            if (increments && skill.LoopingCounterIncrement != 0)
            {
                Add("LoopingCounterIncrement", I(skill.LoopingCounterIncrement));
            }

            Add("LoopingCounter", I(skill.LoopingCounter + (skill.LoopingCounterIncrement * k)));
        }

        foreach (var (index, action) in skill.Actions.Index())
        {
            // A disabled action keeps its number, so the texts of the later ones do not shift.
            var j = (index + 1).ToString(CultureInfo.InvariantCulture);
            if (!action.ActionEnabled)
            {
                continue;
            }

            Add("ActionValue" + j, D(action.ActionValue + (action.ActionValueIncrement * k)));
            if (increments)
            {
                Add("ActionValueIncrement" + j, D(action.ActionValueIncrement));
            }

            if (action.CountValue != 0)
            {
                Add("CountValue" + j, I(action.CountValue + (action.CountValueIncrement * k)));
                if (increments)
                {
                    Add("CountValueIncrement" + j, I(action.CountValueIncrement));
                }
            }

            if (action.Duration > 0f)
            {
                Add("Duration" + j, F(action.Duration + (action.DurationIncrement * k)));
                if (increments)
                {
                    Add("DurationIncrement" + j, F(action.DurationIncrement));
                }
            }

            if (action.UsageCounter > 0)
            {
                Add("UsageCounter" + j, I(action.UsageCounter + (action.UsageCounterIncrement * k)));
                if (increments)
                {
                    Add("UsageCounterIncrement" + j, I(action.UsageCounterIncrement));
                }
            }

            if (!string.IsNullOrEmpty(action.Condition) && action.ConditionValue != 0)
            {
                Add("ConditionValue" + j, D(action.ConditionValue + (action.ConditionIncrement * k)));
                if (increments)
                {
                    Add("ConditionIncrement" + j, D(action.ConditionIncrement));
                }
            }
        }

        return values;
    }

    /// <summary>
    /// Cuts every parenthesised part that holds an unfilled increment, with the blank before it. The text service gives such a
    /// placeholder back in capitals, which is why only capitals are looked for.
    /// </summary>
    public static string RemovedIncrements(string text)
    {
        var p = text.IndexOf(Increment, StringComparison.Ordinal);
        while (p >= 0)
        {
            var s = NearestCharacterIndexFrom('(', p, text, left: true);
            var e = NearestCharacterIndexFrom(')', p, text, left: false);

            // Without its parentheses the part cannot be told from the sentence around it: leave the text as it is.
            if (s < 0 || e < 0)
            {
                return text;
            }

            if (s > 0 && text[s - 1] == ' ')
            {
                s--;
            }

            text = text.Replace(text[s..(e + 1)], "", StringComparison.Ordinal);
            p = text.IndexOf(Increment, StringComparison.Ordinal);
        }

        return text;
    }

    public static int NearestCharacterIndexFrom(char c, int fromIndex, string text, bool left)
    {
        var step = left ? -1 : 1;
        for (var i = fromIndex; i >= 0 && i < text.Length; i += step)
        {
            if (text[i] == c)
            {
                return i;
            }
        }

        return -1;
    }

    // Adding zero turns a negative zero, which would print as "-0", into a plain one.
    private static string F(float value) => (value + 0f).ToString("G7", CultureInfo.InvariantCulture);

    private static string D(double value) => (value + 0.0).ToString("G15", CultureInfo.InvariantCulture);

    private static string I(int value) => value.ToString(CultureInfo.InvariantCulture);
}
