/*
 * Keeps a counting runtime alive for the quest the player holds and passes its reports to the
 * session. Init subscribes to session events and the scheduler, and starts a runtime for an
 * unfinished quest; Release undoes this. Update asks for a quest when the profile holds none, and
 * both the answer and the QuestPicked event lead to CreateAndBindQuestRuntime. Counters are not
 * written here: HandleProgressChanged only forwards them.
 */
using Ruda.Battle;
using Ruda.Data;
using Vt.Sl;

namespace Ruda.User;

/// <summary>Reports the progress of the player's one quest while a battle runs, and asks for a new one when none is held.</summary>
public sealed class QuestSystem
{
    private QuestContext? context;
    /// <summary>
    /// Kept so that Release unsubscribes from the same scheduler that Init subscribed to.
    /// </summary>
    private IScheduler? scheduler;

    public List<QuestRuntime> RunningQuests { get; } = [];

    private QuestContext Context => context ?? throw new InvalidOperationException("The quest system has not been initialised");

    /// <summary>
    /// Pair each call with Release, since a second Init alone would subscribe the handlers twice.
    /// </summary>
    public void Init(
        Player player, World world, BattleEvents battleEvents, SessionEvents sessionEvents, ISessionActions sessionActions, Helper helper)
    {
        context = new QuestContext(player, world, helper, battleEvents, sessionEvents, sessionActions);
        sessionEvents.QuestPicked += HandleQuestPicked;
        sessionEvents.QuestClaimed += HandleQuestClaimed;
        scheduler = Root.Resolve<IScheduler>();
        scheduler.RegisteredUpdates += Update;
        InitRunnigQuest();
    }

    public void Release()
    {
        context?.SessionEvents.QuestPicked -= HandleQuestPicked;
        context?.SessionEvents.QuestClaimed -= HandleQuestClaimed;
        scheduler?.RegisteredUpdates -= Update;
        // Runtimes listen to events that they do not own, so they must let go before the list
        // forgets them.
        RunningQuests.ForEach(runtime => runtime.Unregister());
        RunningQuests.Clear();
    }

    public void Update(float dt)
    {
        // A finished quest is held until it is claimed.
        if (Context.Player.Quests.List.Count > 0)
        {
            return;
        }

        // The best fight counts, not the current one, so falling back to a lower stage does not
        // stop new quests.
        var bestStage = Context.World.Fights[Context.Player.Progress.MaxFight].Stage;
        if (bestStage >= Context.World.Settings.QuestStartStage && Context.Helper.Quests.GetAvailableQuestCounter() > 0)
        {
            Context.SessionActions.PickNextQuest(_ => InitRunnigQuest());
        }
    }

    private void InitRunnigQuest()
    {
        foreach (var instance in Context.Player.Quests.List)
        {
            // A quest at 5 of 5 only waits to be claimed and gets no runtime; one at 4 of 5 does.
            // FindRunning stops a second runtime when QuestPicked has already started this quest.
            if (instance.Counter < instance.Total && FindRunning(instance.QuestId) is null)
            {
                CreateAndBindQuestRuntime(instance);
            }
        }

        Dbg.Get().Assert(RunningQuests.Count < 2, "More than one running quest is not supported");
    }

    private void CreateAndBindQuestRuntime(QuestInstance instance)
    {
        Dbg.Get().Assert(instance.Counter >= 0, $"Quest counter must be non zero for {instance.QuestId}");
        if (new QuestRuntimeFactory(Context).CreateQuestRuntime(instance) is { } runtime)
        {
            // Register reads Context, whose getter throws while unset, so this comes first. The
            // progress handler is attached before Register too, so that no report goes unheard.
            runtime.Context = Context;
            runtime.ProgressChanged += HandleProgressChanged;
            runtime.Register();
            RunningQuests.Add(runtime);
        }
    }

    private QuestRuntime? FindRunning(string questId) => RunningQuests.Find(runtime => runtime.QuestInstance.QuestId == questId);

    private void HandleProgressChanged(int counter, int total, QuestRuntime runtime) =>
        Context.SessionActions.UpdateQuestProgress(runtime.QuestInstance.QuestId, counter, total);

    private void HandleQuestPicked(string questId)
    {
        if (Context.Player.Quests.List.Find(quest => quest.QuestId == questId) is not { } instance)
        {
            Dbg.Get().Assert(false, $"Cannot find quest instance for {questId}");
            return;
        }

        CreateAndBindQuestRuntime(instance);
        Dbg.Get().Assert(RunningQuests.Count == 1, "Just one quest allowed at the once");
    }

    private void HandleQuestClaimed(string questId)
    {
        // A quest that was already finished at Init has no runtime, and claiming it changes
        // nothing here.
        if (FindRunning(questId) is { } runtime)
        {
            runtime.Unregister();
            RunningQuests.Remove(runtime);
        }
    }
}
