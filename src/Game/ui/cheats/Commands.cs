using Ruda.Data;
using Ruda.Gesture;
using Ruda.Ui;
using Ruda.User;
using Vt;
using Vt.Sl;

namespace Ruda.Battle;

/// <summary>A developer's shortcut that changes the player's state, directly or through ordinary requests.</summary>
public abstract class Command
{
    protected static Session Session => Root.Instance.Session;

    protected static Player Player => Session.Player;

    public abstract void Do();
}

public sealed class IncreaseMana : Command
{
    public override void Do() => ManaCheat.Set(Math.Min(Session.Helper.GetMaxMana(), Session.Helper.GetCurrentMana() + (Session.Helper.GetMaxMana() / 10f)));
}

public sealed class DecreaseMana : Command
{
    public override void Do() => ManaCheat.Set(Math.Max(0f, Session.Helper.GetCurrentMana() - (Session.Helper.GetMaxMana() / 10f)));
}

/// <summary>
/// Wins the fight on the field the way its last enemy's fall does, so the battle moves on with the progress. Only telling the
/// server would leave the battle fighting a fight the progress has left, and a boss next on the ladder lost at once.
/// </summary>
public sealed class WinFight : Command
{
    public override void Do()
    {
        if (Root.Instance.States.CurrentState is BattleState { Battle: { } battle })
        {
            battle.WinFight();
        }
        else
        {
            Session.Actions.FightFinished(Player.Progress.Fight);
        }
    }
}

/// <summary>In place: the change reaches storage with the next save.</summary>
public sealed class AddSkillPoints : Command
{
    public override void Do() => Player.Team.Units.ForEach(unit => unit.SkillPoints++);
}

public sealed class CheatSkillPoints : Command
{
    public override void Do() => Player.Team.Units.ForEach(unit => unit.SkillPoints = 999);
}

/// <summary>Crystals are left as they are.</summary>
public sealed class ResetCurrencies : Command
{
    public override void Do()
    {
        Player.Team.Units.ForEach(unit => unit.SkillPoints = 0);
        var resources = Player.Account.Resources;
        resources.Gold = 0;
        resources.HC = 0;
        resources.PrestigeGem = 0;
    }
}

public sealed class UnlockAllUnits : Command
{
    public override void Do()
    {
        var team = Player.Team;
        foreach (var id in Session.World.Units.Keys)
        {
            if (!team.UnlockedUnits.Contains(id))
            {
                team.UnlockedUnits.Add(id);
            }

            team.PersistentUnitsData.TryAdd(id, new PersistentUnitData { Id = id });
        }
    }
}

/// <summary>Closes the open tab and every open popup of the battle's overlay.</summary>
public sealed class CloseAllWindow : Command
{
    public override void Do()
    {
        GameUiController.Instance.ButtonPanel.CloseCurrentWindow();
        Root.Resolve<IUi>().CloseAllWindows();
    }
}

/// <summary>Collects every gift popup that is up, as its collect button would.</summary>
public sealed class CollectsGifts : Command
{
    public override void Do()
    {
        foreach (var popup in Stage.Current.FindAll<GiftRewardWindowController>())
        {
            popup.HandleCollect();
        }
    }
}

/// <summary>Moves the running quest on by one, as the battle would, without telling the server.</summary>
public sealed class UpdateQuestProgress : Command
{
    public override void Do()
    {
        var battle = (BattleState)Root.Instance.States.CurrentState!;
        if (battle.Quests?.RunningQuests is [var quest, ..] && quest.QuestInstance.Counter < quest.QuestInstance.Total)
        {
            quest.Report(quest.QuestInstance.Counter + 1);
        }
    }
}

public sealed class JumpToLevel(int level) : Command
{
    private readonly int level = level;

    public override void Do()
    {
        if (level < 0 || level >= Session.World.Fights.Count)
        {
            return;
        }

        Session.Messenger.SetPaused(true);
        Session.Actions.SetFightCheat(level, _ =>
        {
            Session.Events.Clear();
            Root.Instance.States.Trigger(StateConst.Game);
        });
    }
}

public sealed class DoubleResource(params string[] resourceName) : Command
{
    private readonly string[] resourceName = resourceName;

    public override void Do()
    {
        foreach (var key in resourceName)
        {
            Session.Actions.AddResources(key, Player.Account.Resources.Get(key) + 1);
        }
    }
}

public sealed class DoubleResources : Command
{
    public override void Do()
    {
        foreach (var (key, amount) in Player.Account.Resources.GetResourcesAsList())
        {
            Session.Actions.AddResources(key, amount + 1);
        }
    }
}

public sealed class MaxAllResources : Command
{
    public override void Do()
    {
        foreach (var (key, amount) in Player.Account.Resources.GetResourcesAsList())
        {
            var max = key is Resources.HCKey or Resources.CrystalsKey ? long.MaxValue : double.MaxValue;
            Session.Actions.AddResources(key, max - amount);
        }
    }
}

public sealed class ChangeSpeed(float speedIncrement) : Command
{
    public const float MaxSpeed = 20f;

    private readonly float speedIncrement = speedIncrement;

    public override void Do() => Time.Scale = Math.Clamp(Time.Scale + speedIncrement, 0f, MaxSpeed);
}

public sealed class ResetSpeed : Command
{
    public override void Do() => Time.Scale = 1f;
}

public sealed class Pause : Command
{
    public override void Do()
    {
        // Its key is taken, but it pauses nothing: the A key's pause and resume does.
    }
}

/// <summary>Goes to the background and back, as far as the game can tell.</summary>
public sealed class PauseResume : Command
{
    private bool paused;

    public override void Do()
    {
        paused = !paused;
        Root.Instance.RaiseApplicationPause(paused);
    }
}

internal static class ManaCheat
{
    public static void Set(float value)
    {
        var mana = Root.Instance.Session.Player.Mana;
        mana.Value = value;
        mana.LastTimeStamp = TimeUtils.CreateTimeStamp();
        Root.Instance.Session.Actions.UpdateData(mana, typeof(Mana));
    }
}
