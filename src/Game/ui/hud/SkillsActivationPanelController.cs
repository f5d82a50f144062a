/*
 * Keeps a SkillsActivationButton for each skill owner and feeds it from two sides. Battle events
 * create the buttons and push skill cooldowns; TimedUpdate looks at each hero's revive timer once
 * a second and switches the button between charging and knocked out. The owner's id, stored as the
 * button's SceneObject name, links an event to its button, so that name must not change. AwakeMe
 * must run before the first event, as it fetches the resource manager and the helper.
 */
using Ruda.Battle;
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>A button for each hero's active skill, charging while the skill cools down and grey while the hero is knocked out.</summary>
public sealed class SkillsActivationPanelController : MonoGod
{
    private const float RefreshSeconds = 1f;

    public required Template<SkillsActivationButton> skillActionButtonTemplate;

    private readonly List<SkillsActivationButton> skillsActionButtons = [];
    private IResourceManager resMan = null!;
    private Helper helper = null!;
    private Player player = null!;
    private World world = null!;

    public IReadOnlyList<SkillsActivationButton> Buttons => skillsActionButtons;

    public static SceneObject Build() =>
        Row(28f).Named("SkillsActivationPanel").MinHeight(SkillsActivationButton.Size)
            .With(new SkillsActivationPanelController { skillActionButtonTemplate = SkillsActivationButton.Template });

    public void CreateSkillActivator(BattleEvents.SkillActivatorCreatedArgs args)
    {
        Dbg.Get().Assert(Transform.Find(args.SkillOwnerId) is null, "Activator for " + args.SkillOwnerId + " already exists");
        var button = resMan.Make(skillActionButtonTemplate, Transform);
        button.SceneObject.Name = args.SkillOwnerId;
        button.Transform.LocalScale = Vector2.One;
        button.Transform.LocalPosition = Vector2.Zero;
        button.SetButtonAction(args.SkillActivator.ActivateSkill);
        var hero = helper.GetRequiredPlayerUnit(args.SkillOwnerId);
        button.Init(UiDb.Instance.SkillIcons.GetIcon(args.SkillId), args.Element, hero);
        // Added after Init, since TimedUpdate reads the UnitInstance of each button in the list.
        skillsActionButtons.Add(button);
        // Places the button by the hero's unlock order, not by the order in which the events come.
        button.Transform.SiblingIndex = hero.UnlockOrder;
    }

    public void SetSkillCooldownProgressChanged(BattleEvents.SkillCooldownChangedArgs args)
    {
        var button = skillsActionButtons.Find(candidate => candidate.SceneObject.Name == args.UnitId);
        // With 4 s left of 10, progress is (10 - 4) / 10 = 0.6. An unknown unit is ignored, and a
        // knocked-out hero's button drops the call because of its mode.
        button?.SetProgress((args.TotalCooldown - args.Cooldown) / args.TotalCooldown, args.Cooldown, SkillsActivationButton.Mode.SkillCharge);
    }

    protected override void AwakeMe()
    {
        resMan = Root.Resolve<IResourceManager>();
        var session = Root.Instance.Session;
        (helper, player, world) = (session.Helper, session.Player, session.World);
        StartTimedUpdate(RefreshSeconds);
    }

    protected override bool TimedUpdate()
    {
        foreach (var button in skillsActionButtons)
        {
            var hero = button.UnitInstance;
            if (string.IsNullOrEmpty(hero.ReviveTimerId))
            {
                button.SetMode(SkillsActivationButton.Mode.SkillCharge);
                continue;
            }

            // A revive timer missing from the profile has run out: the hero is as good as back.
            var left = player.Timers.TryGetValue(hero.ReviveTimerId, out var timer)
                ? (float)TimeSpan.FromMilliseconds(Math.Max(0, Helper.GetTimerTimeLeft(timer))).TotalSeconds
                : 0f;
            var recovery = world.Settings.FullHPRecoveryTime;
            // Comes before SetProgress, which ignores values for a mode the button is not in.
            button.SetMode(SkillsActivationButton.Mode.KnockOut);
            // Both times are in seconds: a recovery of 60 with 15 left gives 0.75. With nothing
            // left the ring is full, but the button stays in KnockOut until ReviveTimerId is
            // empty.
            button.SetProgress((recovery - left) / recovery, left, SkillsActivationButton.Mode.KnockOut);
        }

        return false;
    }
}
