/*
 * Runs the quest chip as a small state machine with three states: a running quest, quests not yet
 * unlocked, and the wait for the next quest. Refresh picks the state from the highest stage and
 * the quest id, and one SetState method per state shows and hides the pieces. Session events lead
 * to Refresh directly or through the doRefresh flag, which LateUpdate serves; a timer keeps the
 * countdown moving. Folding is separate from the state: Open and Close drive two animators in
 * opposite directions, so the body and the small outer bar take turns.
 */
using System.Globalization;
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.Sl;
using Vt.Ui;

namespace Ruda.Ui;

/// <summary>
/// The quest chip over the field: the running quest and its progress, the claim once it is done, the stage that quests open at,
/// or the countdown to the next one. It opens by itself for news, and a click on the chest opens or closes it.
/// </summary>
public sealed class QuestPanel : MonoGod
{
    public required FilledGraphic outerProgressFill;
    public required FilledGraphic innerProgressFill;
    public required Text questDescription;
    public required Text openPanelText;
    public required Text questInnerProgress;
    public required SceneObject questRunningPanel;
    public required SceneObject questFinishedPanel;
    public required SceneObject glow;
    public required SceneObject innerProgressBar;
    public required List<ParticleSystem> ps;
    public required QuestPanelAnimator openAnimator;
    public required QuestPanelAnimator outerProgressAnimator;

    private Helper helper = null!;
    private Player player = null!;
    private World world = null!;
    private IText texts = null!;
    private bool opened;
    /// <summary>
    /// The id given to the last Refresh, which may lag behind CurrentQuestId until the next one.
    /// SetState_Running compares it with the new id to tell whether the quest has changed.
    /// </summary>
    private string? questId;
    /// <summary>
    /// Asks LateUpdate for one refresh. Several requests within a frame become a single redraw.
    /// </summary>
    private bool doRefresh;
    /// <summary>
    /// Starting as Active, together with a null questId, keeps a quest that is already running at
    /// startup from counting as news.
    /// </summary>
    private QuestState questState = QuestState.Active;

    public enum QuestState
    {
        Active,
        NotAvailable,
        Cooldown,
    }

    public bool Opened => opened;

    public QuestState State => questState;

    public string? CurrentQuestId => player.Quests.List.Count > 0 ? player.Quests.List[0].QuestId : null;

    /// <summary>
    /// The refresh is needed because CheckCooldown writes nothing while the chip is folded: without
    /// it, an opened chip could show an old countdown until the next tick.
    /// </summary>
    public void Open(bool useAnim)
    {
        opened = true;
        openAnimator.Open(useAnim);
        outerProgressAnimator.Close(true);
        doRefresh = true;
    }

    /// <summary>
    /// The outer bar stands in for the folded body only when there is a quest whose progress it can
    /// show.
    /// </summary>
    public void Close(bool useAnim)
    {
        opened = false;
        openAnimator.Close(useAnim);
        if (questId is not null)
        {
            outerProgressAnimator.Open(true);
        }
    }

    public void HandleClick()
    {
        if (opened)
        {
            Close(true);
        }
        else
        {
            Open(true);
        }
    }

    /// <summary>
    /// The answer is not used here; the chip follows the session's events instead.
    /// </summary>
    public void HandeClaimButton() => Root.Instance.Session.Actions.ClaimQuest(questId!, _ => { });

    /// <summary>
    /// The stage is checked first, so below the opening stage the chip reads as not available
    /// whatever the id.
    /// </summary>
    public void Refresh(string? id)
    {
        if (MaxStage < world.Settings.QuestStartStage)
        {
            SetState_NotAvailable();
        }
        else if (id is not null)
        {
            SetState_Running(id);
        }
        else
        {
            SetState_Cooldown();
        }

        // Stored last, because SetState_Running still needs the previous id for its comparison.
        questId = id;
    }

    protected override void AwakeMe()
    {
        var session = Root.Instance.Session;
        (helper, player, world, texts) = (session.Helper, session.Player, session.World, Root.Resolve<IText>());
        // Folds at once, without animation. questId is still null here, so the outer bar is not
        // opened.
        Close(false);
        Register();
        StartTimedUpdate(1f);
        doRefresh = true;
    }

    protected override void DestroyMe() => Unregister();

    protected override bool TimedUpdate()
    {
        CheckCooldown();
        return false;
    }

    protected override void LateUpdate()
    {
        if (doRefresh)
        {
            // Cleared before the call, since Refresh may open the chip, and Open sets the flag
            // again. Clearing it afterwards would lose that request.
            doRefresh = false;
            Refresh(CurrentQuestId);
        }
    }

    private int MaxStage => helper.GetProgressionInfo(player.Progress.MaxFight).StageIndex;

    private void Register()
    {
        var events = Root.Instance.Session.Events;
        events.QuestPicked += Refresh;
        events.QuestsCooldownStarted += HandleQuestsCooldownStarted;
        events.QuestProgressUpdated += HandleProgressUpdated;
    }

    private void Unregister()
    {
        var events = Root.Instance.Session.Events;
        events.QuestPicked -= Refresh;
        events.QuestsCooldownStarted -= HandleQuestsCooldownStarted;
        events.QuestProgressUpdated -= HandleProgressUpdated;
    }

    /// <summary>
    /// Refresh comes first because it moves the sparkles to the new end of the bar, where they then
    /// burst.
    /// </summary>
    private void HandleProgressUpdated(string id)
    {
        Refresh(id);
        ps.ForEach(effect => effect.Play());
    }

    private void HandleQuestsCooldownStarted()
    {
        if (!opened)
        {
            Open(true);
        }

        // Open already asks for a refresh; this covers the chip that was open before. LateUpdate
        // then reads the player's list as it stands.
        doRefresh = true;
    }

    private void SetState_NotAvailable()
    {
        questState = QuestState.NotAvailable;
        ShowFinished(false);
        openPanelText.SceneObject.SetActive(true);
        openPanelText.Value = texts.GetText("STR_QUEST_AVAILABLE_FROM", "STAGE", world.Settings.QuestStartStage.ToString(CultureInfo.InvariantCulture));
        questDescription.SceneObject.SetActive(false);
        innerProgressBar.SetActive(false);
        outerProgressAnimator.Close(false);
        glow.SetActive(false);
    }

    private void SetState_Cooldown()
    {
        questState = QuestState.Cooldown;
        ShowFinished(false);
        innerProgressBar.SetActive(false);
        outerProgressAnimator.Close(false);
        glow.SetActive(false);
        CheckCooldown();
    }

    /// <summary>
    /// Called by the timer in every state, so it must leave the texts alone unless a cooldown is on
    /// and the chip is open.
    /// </summary>
    private void CheckCooldown()
    {
        if (questState != QuestState.Cooldown || !opened)
        {
            return;
        }

        questDescription.SceneObject.SetActive(false);
        openPanelText.SceneObject.SetActive(true);
        var left = TimeSpan.FromMilliseconds(Math.Max(0L, helper.Quests.GetTimeToNextQuestAvailable()));
        openPanelText.Value = texts.GetText("STR_NEXT_QUEST_AVAILABLE_IN") + " " + TextUtils.GetTimeFormatForEvolution(left);
    }

    private void SetState_Running(string id)
    {
        // True when the quest is news: its id differs from the last one, or the chip was in
        // another state. Going from quest A to B opens the chip, and so does a quest picked after
        // a cooldown; more progress on A does not.
        var shouldOpen = !((questId is null || questId == id) && questState == QuestState.Active);
        questState = QuestState.Active;
        var quest = helper.Quests.GetRequiredQuestInstance(id)!;
        // A completed quest opens the chip even if it is not news, so that the claim button is
        // seen.
        if (quest.Total == quest.Counter && !opened)
        {
            Open(true);
        }

        innerProgressBar.SetActive(true);
        questDescription.SceneObject.SetActive(true);
        questDescription.Value = QuestTexts.GetText(id);
        openPanelText.SceneObject.SetActive(false);
        float fill;
        if (quest.Counter < quest.Total)
        {
            questInnerProgress.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quest.Counter, quest.Total);
            fill = (float)quest.Counter / quest.Total;
            ShowFinished(false);
            glow.SetActive(false);
        }
        else
        {
            fill = 1f;
            questInnerProgress.Value = texts.GetText("STR_DONE");
            ShowFinished(true);
            glow.SetActive(true);
        }

        innerProgressFill.FillAmount = outerProgressFill.FillAmount = fill;
        foreach (var effect in ps)
        {
            // Puts the sparkles at the end of the filled part: at a fill of 0.5 on a bar 290 wide,
            // X becomes 145. Y is kept.
            var local = effect.Transform.LocalPosition;
            effect.Transform.LocalPosition = local with { X = fill * effect.Transform.Parent!.Size.X };
        }

        if (shouldOpen && !opened)
        {
            Open(true);
        }
    }

    private void ShowFinished(bool finished)
    {
        questFinishedPanel.SetActive(finished);
        questRunningPanel.SetActive(!finished);
    }
}
