/*
 * Builds the mark for one fight from three centred pieces, which SetType switches on and off.
 * WaveProgression reuses these items from stage to stage, so SetType sets all three each time, and
 * it plays Bump on the item that the marker moves to.
 */
using Ruda.Data;
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One fight on the wave strip: a dot, or a skull for a boss, lit once reached.</summary>
public sealed class WaveItem : MonoGod
{
    public static readonly Template<WaveItem> Template = new("WaveItem", () =>
    {
        var normal = Shape(Theme.Disc(Theme.Night) with { OutlineWidth = 5f }).Named("Normal").Size(32f).At(Anchor.Center);
        var selection = Shape(Theme.Disc(Theme.Gold) with { OutlineWidth = 5f }).Named("Selection").Size(32f).At(Anchor.Center);
        var boss = Icon("Skull", 64f).Named("Boss").At(Anchor.Center);
        return new SceneObject("WaveItem", normal, selection, boss).Size(56f)
            .With(out SkillPurchaseBump bump, new SkillPurchaseBump())
            .With(new WaveItem { bossWaveContainer = boss, normalWaveContainer = normal, selection = selection, Bump = bump });
    });

    public required SceneObject bossWaveContainer;
    public required SceneObject normalWaveContainer;
    public required SceneObject selection;

    public required SkillPurchaseBump Bump { get; init; }

    public void SetType(FightType type, bool selected)
    {
        // Whatever is not Normal gets the skull, so a new fight type would show one too.
        bossWaveContainer.SetActive(type != FightType.Normal);
        normalWaveContainer.SetActive(type == FightType.Normal);
        // WaveProgression passes true for fights already passed as well as the current one.
        selection.SetActive(selected);
    }
}
