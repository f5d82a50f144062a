using Ruda.Battle.Eval;
using Ruda.Data;

namespace Ruda.User;

// The fight ladder and the elements.
public sealed partial class Helper
{
    public Fight CurrentFight => World.Fights[Player.Progress.Fight];

    /// <summary>The fight after the current one, or null at the top of the ladder.</summary>
    public Fight? NextFight => Player.Progress.Fight < World.Fights.Count - 1 ? World.Fights[Player.Progress.Fight + 1] : null;

    internal int BestStage => World.Fights[Player.Progress.MaxFight].Stage;

    public int GetStagesCount() => World.Fights[^1].Stage + 1;

    public ProgressionInfo GetProgressionInfo(int fightIndex)
    {
        var fights = World.Fights;
        var stage = fights[fightIndex].Stage;
        var first = fightIndex;
        while (first > 0 && fights[first - 1].Stage != stage - 1)
        {
            first--;
        }

        var last = fightIndex;
        while (last + 1 < fights.Count && fights[last + 1].Stage != stage + 1)
        {
            last++;
        }

        return new ProgressionInfo(stage, fightIndex - first, fightIndex, first, last - first + 1);
    }

    /// <summary>The background of the fight, or of the nearest earlier fight that names one.</summary>
    public string? GetFightEnvironment(int fightIndex)
    {
        for (var i = fightIndex; i >= 0; i--)
        {
            if (World.Fights[i].Environment != "")
            {
                return World.Fights[i].Environment;
            }
        }

        Dbg.Get().Assert(false, $"No environment found for fight with index {fightIndex}");
        return null;
    }

    /// <summary>A <paramref name="minPrestige"/> of -1 asks for the stage in any run; otherwise a later run always passes.</summary>
    public bool IsProgressConditionPassed(int minPrestige, int minStage, int currentPrestige, int currentStage) => minPrestige == -1
        ? currentStage >= minStage
        : minPrestige < currentPrestige || (minPrestige == currentPrestige && currentStage >= minStage);

    public float GetElementAttackMultiplier(ElementType attackerElement, ElementType targetElement)
    {
        var elements = World.Elements;
        var attacker = elements.FindIndexWith(attackerElement, IsOfType);
        var target = elements.FindIndexWith(targetElement, IsOfType);
        if (attacker < 0 || target < 0)
        {
            return 1;
        }

        if (target == (attacker + 1) % elements.Count)
        {
            return elements[attacker].Attack;
        }

        return attacker == (target + 1) % elements.Count ? elements[target].Defense : 1;

        static bool IsOfType(ElementDefinition element, ElementType type) => element.Type == type;
    }

    /// <summary>The gold in a pack worth <paramref name="multiplier"/> wins of the current fight.</summary>
    public double GetCoinsPackageReward(float multiplier)
    {
        var modifiers = Evaluator.GetMultiplier<GoldFromFightUpgradeModifier>().Get(new FightParam(CurrentFight));
        return Math.Round(modifiers.GetModifiedValue(CurrentFight.Reward.Gold * multiplier), MidpointRounding.ToEven);
    }
}
