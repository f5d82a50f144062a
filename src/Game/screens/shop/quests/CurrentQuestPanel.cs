/*
 * Builds and drives the card of the running quest, which shows either the quest or a line saying
 * when quests are to be had. Two paths keep it current: session events pass a quest id to Refresh,
 * which redraws the card, and a timer started with an interval of 1 looks for an empty quest list
 * and writes the countdown. Both switch between the two panels through ShowAvailable. The buttons
 * act on questId, the id drawn last, so each path keeps that field in step with what is shown.
 */
using System.Globalization;
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.Sl;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// The running quest as a card: what it asks, a bar towards it and the claim once it is done, and its chest, which tells what it
/// holds. Without a quest it names the stage that quests open at, or counts down to the next one.
/// </summary>
public sealed class CurrentQuestPanel : MonoGod
{
    public const string ClaimButtonName = "CurrentQuestClaimButton";
    public const string ChestButtonName = "CurrentQuestChestButton";

    public required Text questDesc;
    public required Text questAvailableFromText;
    public required Text questProgressText;
    public required VtButton claimButton;
    public required VtButton chestButton;
    public required SceneObject questProgressBar;
    public required FilledGraphic questProgressBarFill;
    public required SceneObject questAvailablePanel;
    public required SceneObject questNotAvailablePanel;

    /// <summary>Shows the chest of the running quest.</summary>
    public required Image chestIcon;

    /// <summary>
    /// These four are filled at the start of AwakeMe; Refresh and the timer read them and cannot
    /// run earlier.
    /// </summary>
    private Player player = null!;
    private World world = null!;
    private Helper helper = null!;
    private IText texts = null!;
    /// <summary>
    /// The id that claim and chest clicks act on. It is null or empty while no quest is shown.
    /// </summary>
    private string? questId;

    public string? QuestId => questId;

    /// <summary>A chip low enough to share a sheet's header line with its title.</summary>
    public static SceneObject Build()
    {
        var chest = Icon(out var icon, 72f, "ChestWood").Named(ChestButtonName).Clickable(out var chestButton);
        var bar = Bar(out var fill, out var progress, Theme.Teal, 34f).Named("Progress").Grow();
        var claim = SmallButton(out var claimButton, ClaimButtonName, "STR_CLAIM", ButtonLook.Confirm).Height(64f).MinWidth(200f).Inactive();
        var words = Column(6f, Label(out var description, TextStyle.Name with { Size = 30f }).Named("Description").Align(Anchor.Left), bar)
            .Named("Progression").Grow();
        var available = Row(Theme.SmallGap, words, claim).Named("Available").Grow();
        var notAvailable = Label(out var availableFrom, TextStyle.Name with { Size = 30f, Color = Theme.Mute, Wraps = true }).Named("NotAvailable")
            .Align(Anchor.Left).Grow().Inactive();
        var panel = new CurrentQuestPanel
        {
            questDesc = description,
            questAvailableFromText = availableFrom,
            questProgressText = progress,
            claimButton = claimButton,
            chestButton = chestButton,
            questProgressBar = bar,
            questProgressBarFill = fill,
            questAvailablePanel = available,
            questNotAvailablePanel = notAvailable,
            chestIcon = icon,
        };
        // Both handlers look up questId when clicked, so they can be wired here before any quest
        // is known.
        chestButton.Clicked += panel.HandleChestButton;
        claimButton.Clicked += panel.HandleClaimButton;
        return Card(chest, available, notAvailable).Named("CurrentQuestPanel").Spaced(16f).Padded(new Insets(14f, 6f, 20f, 6f)).With(panel);
    }

    /// <summary>
    /// The answer is ignored here: the card changes through the session's events, or through the
    /// timer once the quest list is empty.
    /// </summary>
    public void HandleClaimButton() => Root.Instance.Session.Actions.ClaimQuest(questId!, _ => { });

    /// <summary>
    /// Without a running quest there is no chest to look up, so the click does nothing.
    /// </summary>
    public void HandleChestButton()
    {
        if (!string.IsNullOrEmpty(questId))
        {
            ChestInfoWindowController.Show(new ChestInfoWindowParam(world.Quests[questId].ChestId));
        }
    }

    /// <summary>
    /// Draws the quest with this id, or the empty card for null or "". On the empty card only the
    /// opening stage is written here; once that stage is reached, the text is left to TimedUpdate,
    /// which counts down.
    /// </summary>
    public void Refresh(string? id)
    {
        questId = id;
        if (string.IsNullOrEmpty(id))
        {
            ShowAvailable(false);
            if (MaxStage < world.Settings.QuestStartStage)
            {
                questAvailableFromText.Value = texts.GetText(
                    "STR_QUEST_AVAILABLE_FROM", "STAGE", world.Settings.QuestStartStage.ToString(CultureInfo.InvariantCulture));
            }

            return;
        }

        var quest = helper.Quests.GetRequiredQuestInstance(id)!;
        questDesc.Value = QuestTexts.GetText(id);
        // The cast keeps the fraction. With Counter 3 and Total 10 the bar fills to 0.3 and reads
        // "3/10", and the claim button stays hidden; at 10 of 10 the bar goes and the button takes
        // over.
        questProgressBarFill.FillAmount = (float)quest.Counter / quest.Total;
        questProgressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quest.Counter, quest.Total);
        questProgressBar.SetActive(quest.Counter < quest.Total);
        claimButton.SceneObject.SetActive(quest.Counter >= quest.Total);
        chestIcon.Sprite = Icons.Load(world.Quests[id].ChestId);
        ShowAvailable(true);
    }

    protected override void AwakeMe()
    {
        var session = Root.Instance.Session;
        (player, world, helper, texts) = (session.Player, session.World, session.Helper, Root.Resolve<IText>());
        // Events tell only of later changes, so the first draw takes the quest from the player's
        // list. It must follow the assignment above, since Refresh reads those fields.
        Refresh(player.Quests.List.Count > 0 ? player.Quests.List[0].QuestId : null);
        Register();
        StartTimedUpdate(1f);
    }

    protected override void DestroyMe() => Unregister();

    /// <summary>
    /// Handles the time without a quest. Neither event subscribed to here reports an emptied list,
    /// so this tick is what turns a claimed quest's card into the countdown. Clearing questId then
    /// stops the chest from opening the old quest's info.
    /// </summary>
    protected override bool TimedUpdate()
    {
        if (player.Quests.List.Count > 0)
        {
            return false;
        }

        if (MaxStage >= world.Settings.QuestStartStage)
        {
            ShowAvailable(false);
            // A time already past counts as zero, so the countdown does not go negative while the
            // next quest is awaited.
            var left = TimeSpan.FromMilliseconds(Math.Max(0L, helper.Quests.GetTimeToNextQuestAvailable()));
            questAvailableFromText.Value = texts.GetText("STR_NEXT_QUEST_AVAILABLE_IN") + " " + TextUtils.GetTimeFormatForEvolution(left);
        }

        questId = null;
        return false;
    }

    /// <summary>
    /// Worked out anew on each read from the highest fight reached, so a newly reached stage counts
    /// at the next tick or refresh.
    /// </summary>
    private int MaxStage => helper.GetProgressionInfo(player.Progress.MaxFight).StageIndex;

    private void Register()
    {
        var events = Root.Instance.Session.Events;
        events.QuestPicked += Refresh;
        events.QuestProgressUpdated += Refresh;
    }

    /// <summary>
    /// Mirrors Register. A handler left behind would let the session's events keep calling a
    /// destroyed panel.
    /// </summary>
    private void Unregister()
    {
        var events = Root.Instance.Session.Events;
        events.QuestPicked -= Refresh;
        events.QuestProgressUpdated -= Refresh;
    }

    private void ShowAvailable(bool available)
    {
        questAvailablePanel.SetActive(available);
        questNotAvailablePanel.SetActive(!available);
    }
}
