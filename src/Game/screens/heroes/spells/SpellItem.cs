/*
 * Shows one spell as a card and passes presses on it to the card's owner. Refresh fills it from an
 * owned spell for a slot, RefreshAsSelectable from a definition for the selection list; each sets
 * the visibility of all four buttons, so a card can be refilled without traces of the earlier
 * fill. Both use ShowTexts for the name, description, mana cost and icons. The events carry the
 * card itself, from which the owner reads the spell. The card must have woken before it is filled,
 * because AwakeMe fetches the world, helper and texts that both fills use.
 */
using System.Globalization;
using Ruda.Data;
using Ruda.Sfx;
using Ruda.User;
using Vt;
using Vt.ResModule;
using Vt.Sl;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// The card of one spell: in a slot of the spells tab with its level-up and cast buttons, or in the selection list with its equip
/// button. It only raises events; whoever owns it decides.
/// </summary>
public sealed class SpellItem : MonoGod
{
    public const string LevelUpButtonName = "SpellLevelUpButton";

    /// <summary>
    /// Lifts the arrow from 10 to 70 over 0.9 s, keeps it opaque until 0.5 s and then fades it out.
    /// The last key switches the object off, so HandleUpgradeClick only has to switch it on.
    /// </summary>
    private static readonly AnimatorGraph Rising = AnimatorGraph.Playing(new Clip(0.9f)
        .MoveY("", (0f, 10f), (0.9f, 70f, Ease.Out))
        .Fade("", (0f, 1f), (0.5f, 1f), (0.9f, 0f))
        .Active("", (0f, true), (0.9f, false)));

    public required Image spellIcon;
    public required Image elementIcon;
    public required Box slotImage;
    public required Text spellName;
    public required Text levelText;
    public required Text descriptionText;
    public required Text manaCost;
    public required Text levelUpCostText;
    public required SceneObject levelUpCostIcon;
    public required VtButton upgradeButton;
    public required VtButton castButton;
    public required VtButton equipButton;
    public required VtButton infoButton;
    public required LevelBar levelBar;
    public required QuickShine spellIconShine;
    public required SceneObject levelUpAnimation;
    /// <summary>
    /// Read by position: index 0 is the box of a selected spell, index 1 the box of one that is
    /// not.
    /// </summary>
    public required BoxStyle[] slotSprites;
    public required ButtonLook goldenLevelUp;
    public required ButtonLook normalLevelUp;

    /// <summary>
    /// These four are set in AwakeMe and are null until then.
    /// </summary>
    private Player player = null!;
    private World world = null!;
    private Helper helper = null!;
    private IText textMan = null!;

    public event Action<SpellItem>? UpgradeClicked;

    public event Action<SpellItem>? CastClicked;

    public event Action<SpellItem>? EquippedClicked;

    public event Action<SpellItem>? InfoClicked;

    public static Template<SpellItem> Template { get; } = new("SpellItem", Build);

    public string SpellId { get; private set; } = "";

    /// <summary>
    /// Null until the first fill; both fills set it together with SpellId.
    /// </summary>
    public SliderSpellDefiniton? Definition { get; private set; }

    /// <summary>
    /// In the selection list this is null when the spell is not equipped, and the equip button is
    /// enabled by that.
    /// </summary>
    public SpellInstance? SpellInstance { get; private set; }

    /// <summary>The next level-up completes the spell's level.</summary>
    public bool IsMainLevelUp => SpellInstance is { } spell && Definition is { } definition
        && definition.Progression[spell.Level].PercentagesList.Count == spell.SubLevel + 1;

    /// <summary>
    /// The card does not watch the spell, so whoever changes its level or selection calls this
    /// again. The spell's id must be in the world's SliderSpells.
    /// </summary>
    public void Refresh(SpellInstance spell)
    {
        (SpellInstance, SpellId, Definition) = (spell, spell.Id, world.SliderSpells[spell.Id]);
        upgradeButton.SceneObject.SetActive(true);
        castButton.SceneObject.SetActive(true);
        equipButton.SceneObject.SetActive(false);

        // This one result drives the price text, the currency icon, the button's state and the
        // level bar, so they agree with each other.
        var check = helper.CanLevelUpSpell(spell.Id);
        ShowTexts(Definition, helper.GetSpellEffectAmount(spell));
        levelText.Value = textMan.GetText("STR_LEVEL") + " " + spell.Level;
        // At the maximum level no cost is evaluated; the text says so, and the currency icon and
        // the bar are hidden.
        levelUpCostText.Value = check.MaxLevel
            ? textMan.GetText("STR_MAXED")
            : NumberUtils.ConvertToSuffixNotation(helper.Evaluator.GetValue(Battle.Eval.EvaluatedType.SpellLevelUpCost, spell));
        levelUpCostIcon.SetActive(!check.MaxLevel);

        // Read whether or not the spell is at its maximum level, so Progression needs an entry for
        // that level too. With 5 percentages in the entry, this is true at SubLevel 4, since 4 + 1
        // = 5.
        var main = IsMainLevelUp;
        var skin = upgradeButton.SceneObject.GetRequiredComponent<ButtonSkin>();
        skin.Look = main ? goldenLevelUp : normalLevelUp;
        skin.Refresh();
        UiPurchaseTools.SetPurchaseButtonState(check, upgradeButton);
        upgradeButton.SetText(textMan.GetText(main ? "STR_LEVEL_UP" : "STR_UPGRADE"));

        levelBar.SetVisible(!check.MaxLevel);
        if (!check.MaxLevel)
        {
            // The bar's top is one less than the count: with 5 percentages it is 4, so the bar is
            // full just when the next press completes the level and the button turns golden.
            levelBar.SetLevel(spell.SubLevel, Definition.Progression[spell.Level].PercentagesList.Count - 1);
        }

        // This acts on the button and not on its scene object, so a selected spell keeps the
        // button in sight, with a text that says it is selected.
        castButton.SetActive(!spell.Selected);
        castButton.SetText(textMan.GetText(spell.Selected ? "STR_SPELL_SELECTED" : "STR_CAST"));
        slotImage.Style = slotSprites[spell.Selected ? 0 : 1];
        infoButton.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Works from a definition, because a spell in the list may be unlocked without being equipped
    /// and then has no instance to show.
    /// </summary>
    public void RefreshAsSelectable(SliderSpellDefiniton definition)
    {
        (Definition, SpellId) = (definition, definition.Id);
        upgradeButton.SceneObject.SetActive(false);
        castButton.SceneObject.SetActive(false);
        levelBar.SetVisible(false);
        infoButton.SceneObject.SetActive(true);
        equipButton.SceneObject.SetActive(true);

        // Also drops an instance left from an earlier fill when the spell is no longer equipped.
        SpellInstance = player.Spells.EquippedSpells.Find(spell => spell.Id == definition.Id);
        // A spell that is not equipped shows its effect for 1 and 0, in step with the level 1
        // written below.
        var amount = SpellInstance is { } owned ? helper.GetSpellEffectAmount(owned) : helper.GetSpellEffectAmount(definition, 1, 0);
        ShowTexts(definition, amount);
        levelText.Value = textMan.GetText("STR_LEVEL") + " " + (SpellInstance?.Level ?? 1);
        slotImage.Style = slotSprites[1];

        // An equipped spell cannot be chosen again from the list, so it does not end up in a
        // second slot this way.
        equipButton.SetActive(SpellInstance is null);
        equipButton.SetText(textMan.GetText(SpellInstance is null ? "STR_SELECT" : "STR_ALREADY_EQUIPPED"));
    }

    public void HandleUpgradeClick()
    {
        // The shine and the sound come before the owner's check, so a refused level-up has them too.
        spellIconShine.Play();
        // Taken before UpgradeClicked is raised: a handler may level the spell up at once, and the
        // property would then speak of the step after this one.
        var main = IsMainLevelUp;
        VtAudio.TriggerEvent(main ? SoundEventType.UI_levelUpSpell : SoundEventType.UI_upgradeSpell, SceneObject);
        if (main)
        {
            levelUpAnimation.SetActive(true);
        }

        UpgradeClicked?.Invoke(this);
    }

    public void HandleCastClick() => CastClicked?.Invoke(this);

    public void HandleEquippedClick() => EquippedClicked?.Invoke(this);

    public void HandleInfoClicked() => InfoClicked?.Invoke(this);

    /// <summary>
    /// The buttons are wired here and not in the fills, so refilling a card does not make one press
    /// raise its event twice.
    /// </summary>
    protected override void AwakeMe()
    {
        upgradeButton.Clicked += HandleUpgradeClick;
        castButton.Clicked += HandleCastClick;
        equipButton.Clicked += HandleEquippedClick;
        infoButton.Clicked += HandleInfoClicked;
        var session = Root.Instance.Session;
        (player, world, helper) = (session.Player, session.World, session.Helper);
        textMan = Root.Resolve<IText>();
    }

    private static SceneObject Build()
    {
        const float iconSize = 132f;
        // Fully transparent at rest; it is seen only while the QuickShine added to it below plays.
        var shine = Kit.Icon(out _, iconSize, "Fx_Glow").Named("Shine").Fill().Tint(Color.White.WithAlpha(0f));
        var star = Icon("ArrowUp", 72f).Named("LevelUpArrow").CenteredAt(Anchor.Top, 0f, 10f).Playing(Rising).Inactive();
        var portrait = Portrait(out var face, out var mark, iconSize).WithChildren(shine, star);

        var title = Row(Theme.SmallGap,
            Label(out var name, TextStyle.Name).Named("Name").Align(Anchor.Left).Grow(),
            Label(out var level, TextStyle.Accent).Named("Level"));
        var info = Column(6f,
                title,
                Label(out var description, TextStyle.Note with { Size = 28f, Color = Theme.Cream }).Named("Description").Align(Anchor.Left),
                Stat(out var mana, "Mana", TextStyle.Stat with { Color = Theme.Sky.Lighter(0.3f) }).Named("ManaCost").Align(Anchor.Left),
                LevelBar.Build().Out(out LevelBar bar))
            .Named("Info").Grow();

        var infoButton = IconButton(out var infoVtButton, "InfoButton", "Info", ButtonLook.Secondary, 104f);
        var cast = SmallButton(out var castButton, "CastButton", null, ButtonLook.Secondary).Width(200f).Height(136f).MinWidth(0f);
        var levelUp = PriceButton(out var levelUpButton, out var cost, LevelUpButtonName, null, "Gold").Size(238f, 136f).Repeating();
        var equip = Button(out var equipButton, "EquipButton", null, ButtonLook.Confirm).MinWidth(0f).Width(236f);

        var card = Card(portrait, info, infoButton, cast, levelUp, equip).Spaced(16f).Padded(new Insets(20f, 18f)).CatchingPresses()
            .Out(out Box bg);
        return card.With(new SpellItem
        {
            spellIcon = face,
            elementIcon = mark,
            slotImage = bg,
            spellName = name,
            levelText = level,
            descriptionText = description,
            manaCost = mana,
            levelUpCostText = cost,
            levelUpCostIcon = levelUp.Part("Currency"),
            upgradeButton = levelUpButton,
            castButton = castButton,
            equipButton = equipButton,
            infoButton = infoVtButton,
            levelBar = bar,
            spellIconShine = shine.Add(new QuickShine { color = Color.White.WithAlpha(0.8f) }),
            levelUpAnimation = star,
            slotSprites = [Theme.SelectedCardBox, Theme.CardBox],
            goldenLevelUp = ButtonLook.Gold,
            normalLevelUp = ButtonLook.Confirm,
        });
    }

    private void ShowTexts(SliderSpellDefiniton definition, double amount)
    {
        // An id of "frost" gives the keys STR_FROST and STR_FROST_DESC. The invariant upper case
        // keeps the keys the same whatever the player's culture, such as Turkish with its dotted
        // capital I.
        var key = "STR_" + definition.Id.ToUpperInvariant();
        spellName.Value = textMan.GetText(key);
        descriptionText.Value = textMan.GetText(key + "_DESC", "VALUE", NumberUtils.ConvertToSuffixNotation(amount));
        var costs = definition.ManaCostList;
        // Shows the first and last entries as a range: costs of 10, 15 and 20 read "10 - 20", a
        // single 10 reads "10 - 10", and an empty list leaves the text blank.
        manaCost.Value = costs.Count == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "{0}: {1} - {2}",
            textMan.GetText("STR_MANA_COST"), costs[0].ToString("G7", CultureInfo.InvariantCulture), costs[^1].ToString("G7", CultureInfo.InvariantCulture));
        spellIcon.Sprite = Icons.Load(definition.Icon + "_Portrait");
        elementIcon.Sprite = Icons.Load("Element" + definition.Element);
    }
}
