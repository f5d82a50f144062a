using Ruda.Ui.Notification;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The hero card: portrait, name and level, attack and health, the level bar, and the buttons of either form.</summary>
public static class HeroItemLayout
{
    public const float PortraitSize = 132f;

    /// <summary>The card in a team slot.</summary>
    public static readonly BoxStyle LevelUpBg = Theme.CardBox;

    /// <summary>The card in the selection list.</summary>
    public static readonly BoxStyle UnlockBg = Theme.CardBox with { Fill = Theme.Card.Lighter(0.05f) };

    private static readonly TextStyle Gain = TextStyle.Stat with { Size = Theme.SmallestFont, Color = Theme.Leaf, Weight = FontWeight.ExtraBold };

    private static readonly AnimatorGraph Rising = AnimatorGraph.Playing(new Clip(0.9f)
        .MoveY("", (0f, 10f), (0.9f, 70f, Ease.Out))
        .Fade("", (0f, 1f), (0.5f, 1f), (0.9f, 0f))
        .Active("", (0f, true), (0.9f, false)));

    public static SceneObject Build()
    {
        var shine = Icon(out var shineImage, PortraitSize, "Fx_Glow").Named("Shine").Fill().Tint(Color.White.WithAlpha(0f));
        var arrow = Icon("ArrowUp", 72f).Named("LevelUpArrow").CenteredAt(Anchor.Top, 0f, 10f).Playing(Rising).Inactive();
        var portrait = Portrait(out var face, out var mark, PortraitSize).WithChildren(shine, arrow);

        // One above the other: side by side, late numbers with their gains outgrow the card.
        var stats = Column(2f,
                StatWithGain(out var attack, out var nextAttack, "Sword").Named("Attack"),
                StatWithGain(out var hp, out var nextHp, "Heart").Named("Health"))
            .Named("Stats").Align(Anchor.Left);
        var info = Column(4f,
                Row(Theme.SmallGap, Label(out var name, TextStyle.Name).Named("Name").Align(Anchor.Left).Grow(),
                    Label(out var level, TextStyle.Accent).Named("Level")),
                stats,
                LevelBar.Build(20f).Out(out LevelBar steps))
            .Named("Info").Grow();
        // The card keeps this button greyed and deaf in both its forms, so a player is not shown it at all; the bot still
        // fires it to reach the hero's upgrades.
        var upgrades = IconButton(out var upgradesButton, "UpgradesButton", "ArrowUp", ButtonLook.Quiet, 96f)
            .WithNotification(new ExistUnitUpgradeWhichCanBuy()).Out(out ExistUnitUpgradeWhichCanBuy badge).Inactive();
        var statContainer = Row(Theme.SmallGap, info, upgrades).Named("StatContainer").Grow();

        var skills = IconButton(out var skillsButton, "SkillsButton", "Bolt", ButtonLook.Secondary, 104f)
            .WithNotification(new ExistsSkillToUpgrade());
        var infoButton = IconButton(out var infoVtButton, "InfoButton", "Info", ButtonLook.Secondary, 104f);
        var levelUp = PriceButton(out var levelUpButton, out var cost, HeroItem.LevelUpButtonName, null, "Gold").Size(258f, 136f)
            .Repeating();
        var equip = Button(out var equipButton, "EquipButton", null, ButtonLook.Confirm).MinWidth(0f).Width(236f);

        var card = Card(portrait, statContainer, skills, infoButton, levelUp, equip).Spaced(16f).Padded(new Insets(20f, 18f))
            .Out(out Box bg);
        return card.With(new HeroItem
        {
            portrait = face,
            portraitEffect = shine.Add(new QuickShine { color = Color.White.WithAlpha(0.8f) }),
            levelUpArrow = arrow,
            elementIcon = mark,
            level = level,
            attack = attack,
            nextAttack = nextAttack,
            hp = hp,
            nextHp = nextHp,
            levelUpCost = cost,
            levelUpCostIcon = levelUp.Part("Currency"),
            unitName = name,
            levelUpButton = levelUpButton,
            equipButton = equipButton,
            bg = bg,
            unlockBgSprite = UnlockBg,
            levelUpBgSprite = LevelUpBg,
            goldenLevelUp = ButtonLook.Gold,
            normalLevelUp = ButtonLook.Confirm,
            newUpgradeNotifier = badge,
            levelBar = steps,
            upgradesButton = upgradesButton,
            skillsButton = skillsButton,
            infoButton = infoVtButton,
        });
    }

    /// <summary>A value beside its icon, followed by what the next level-up adds.</summary>
    private static SceneObject StatWithGain(out Text value, out Text gain, string icon) =>
        Row(Theme.SmallGap,
            Icon(icon, 32f),
            Label(out value, TextStyle.Stat with { Size = 28f, Weight = FontWeight.ExtraBold }).Named("Value").Align(Anchor.Left),
            Label(out gain, Gain).Named("Gain").Align(Anchor.Left))
        .Named("Stat").Align(Anchor.Left);
}
