using Ruda.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Vis;

/// <summary>
/// The battle field in world units: background, hero places, enemy lines, the circle fade and the banners. Heroes stand on the left,
/// staggered so that each face and bar shows; enemies stop at x 1.0 and 2.1, the boss at 1.3. Nothing here catches presses.
/// </summary>
public static class BattleViewLayout
{
    /// <summary>Feet of the five heroes, in team order: the first in front, then two behind, then two below them.</summary>
    public static readonly Vector2[] HeroPlaces = [new(-1.31f, 0.62f), new(-2.3f, 1.32f), new(-0.52f, 1.24f), new(-2.2f, -0.16f), new(-0.46f, -0.2f)];

    /// <summary>Heights of the enemy slots; the battle gives the x. The sixth is the boss's.</summary>
    public static readonly float[] EnemyLines = [1.0f, 1.42f, 0.38f, -0.18f, -0.62f, 0.05f];

    private static readonly float OffScreen = 12f;

    /// <param name="charge">The spell's charge indicator, which the scene puts after the overlay so that it wakes after the windows.</param>
    public static IEnumerable<SceneObject> Build(out SceneObject charge)
    {
        var heroPlaces = HeroPlaces.Select((place, i) => Point($"HeroPlace{i}", place)).ToList();
        var enemyLines = EnemyLines.Select((y, i) => Point($"EnemySpawn{i}", new Vector2(0f, y))).ToList();
        var enemies = Point("Enemies", new Vector2(OffScreen, 0f));
        var boss = Point("Boss", new Vector2(OffScreen, 0f));
        var moths = Point("Moths", new Vector2(0f, 2.6f));
        var pois = new SceneObject("Pois", Point("ArrowCoinLine", new Vector2(0f, -1.2f)), Point("FieldCenter", new Vector2(0f, 0.6f)));
        var background = new SceneObject("Background").With(out SpriteRenderer backdrop, new SpriteRenderer());
        background.Add(new SortingGroup { SortingOrder = -1 });

        var hole = new SceneObject("Hole").Size(2400f);
        var cover = new SceneObject("Cover").Fill().With(new Box { Style = new BoxStyle { Fill = Theme.Ink } });
        var fade = Layer("Fade", hole, cover).With(new CircleMask { Shape = hole.Transform, Inverted = true })
            .With(out CircleTransition circle, new CircleTransition { maskTr = hole.Transform });
        var banners = Layer("Banners");
        var overField = new SceneObject("BattleFade", fade, banners).With(new Canvas { SortingOrder = -10 });

        var environment = new SceneObject("Environment", [background, .. heroPlaces, .. enemyLines, enemies, boss, moths, pois])
            .With(out Environment env, new Environment
            {
                loading = circle,
                background = backdrop,
                poisTr = pois.Transform,
                enemySpawnPoints = [.. enemyLines.Select(line => line.Transform)],
                playerSpawnPoints = [.. heroPlaces.Select(place => place.Transform)],
                enemyContainer = enemies.Transform,
                bossContainer = boss.Transform,
                fairyContainer = moths.Transform,
            });

        var factory = new SceneObject("VisualFactory")
            .With(out ComponentFactory components, new ComponentFactory { visualComponents = [.. UnitParts.Templates] })
            .With(out VisualFactory visuals, new VisualFactory { componentFactory = components, iconDb = IconDb.Elements() });
        var presentation = new SceneObject("Presentation")
            .With(out EffectManager effects, new EffectManager { bannerLayer = banners.Transform })
            .With(out SpellVisual spells, new SpellVisual())
            .With(new ScriptingController())
            .With(new SkillActivationEffect { dimBg = SkillDimming(out var dim), unitSkillActionEffect = EffectDb.Shipped.skillActionEffect });
        presentation.WithChildren(dim);

        // Over the field and under the overlay; it wakes after the view, whose icon table it reads.
        charge = new SceneObject("SpellCharge", SpellLauncher.Build().CenteredAt(Anchor.Top, 0f, -480f).Out(out SpellLauncher launcher))
            .With(new Canvas { SortingOrder = -5 });
        var view = new SceneObject("BattleVisual")
            .With(new BattleVisual { factory = visuals, effects = effects, env = env, spellVisual = spells, spellLauncher = launcher });
        return [environment, overField, presentation, factory, view];
    }

    /// <summary>Darkens the field under a hero whose skill fires; the hero is lifted above it.</summary>
    private static Box SkillDimming(out SceneObject dim)
    {
        dim = new SceneObject("SkillDim").With(out Box box, new Box { Style = new BoxStyle { Fill = Theme.Ink }, Alpha = 0f, SortingOrder = FxPieces.OverUnits - 100 });
        dim.Transform.Size = new Vector2(16f, 16f);
        return box;
    }

    private static SceneObject Point(string name, Vector2 at)
    {
        var point = new SceneObject(name);
        point.Transform.LocalPosition = at;
        return point;
    }

}
