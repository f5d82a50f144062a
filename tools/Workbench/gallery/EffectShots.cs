/*
 * Starts battle effects and lets the game run on a moment, so that a picture catches them in
 * mid-play. Each shot returns a running driver of its own, which Gallery.Take hands on to be drawn
 * and then disposes. Most shots start from Fight, and the spells go through Spell on top of it;
 * Growth brings its own team, and the coins play over Field, which starts no battle. Effects reads
 * the live BattleVisual, so a battle must be up before it is used.
 */
using Lanternfall.Offline;
using Ruda.Vis;
using Vt.Data;
using Vt.ResModule;
using Vt.Sl;

namespace Lanternfall.Workbench;

/// <summary>The effects of the battle, each caught at its most telling moment.</summary>
internal static class EffectShots
{
    /// <summary>Where the gold counter of the overlay sits, at the top left of the screen.</summary>
    private static readonly Vector2 GoldCounter = new(-2.95f, 5.6f);

    [Shot("fx-coins")]
    private static GameDriver CoinsFlying()
    {
        var game = Field();
        // Play takes a transform as the coins' goal. Field opens no overlay, so an empty object at
        // the counter's place serves.
        var counter = game.Stage.Add(new SceneObject("ShotCounter"));
        counter.Transform.Position = GoldCounter;
        var resources = Ruda.Root.Resolve<IResourceManager>();
        foreach (var (template, x) in new[] { (EffectDb.Shipped.bigCoinsDrop, 1.3f), (EffectDb.Shipped.coinsDrop, -1.2f) })
        {
            var burst = resources.Make(template);
            burst.Transform.Position = new Vector2(x, 1.4f);
            burst.StartRoutine(burst.Play(counter.Transform, 0.2f, useEnvSorting: false));
        }

        game.Run(1.5);
        return game;
    }

    /// <summary>The services and texts, over the battle's meadow drawn in the world, where the effects are.</summary>
    private static GameDriver Field()
    {
        var game = new GameDriver().WithServices();
        // Each key gets a list of one text, to match the one language; a key that came twice would
        // throw here.
        var translations = ShippedContent.Texts().ToDictionary(text => text.Key, text => new List<string> { text.Value });
        Ruda.Root.Resolve<IText>().Load(new Texts { Languages = ["English"], Translations = translations });
        var meadow = Art.Sprite("DuskMeadow");
        var background = game.Stage.Add(new SceneObject("Meadow").With(new SpriteRenderer { Sprite = meadow, SortingOrder = -10000 }));
        // One factor for both axes keeps the picture's shape and fits its height to the view: a
        // view 12 units tall over a sprite 8 tall gives 1.5.
        background.Transform.LocalScale = new Vector2(Camera.Main.WorldRect.Size.Y / meadow.WorldSize.Y);
        game.Step();
        return game;
    }

    [Shot("fx-hit")]
    private static GameDriver Hit()
    {
        var (game, enemy) = Fight();
        Effects.PlayUnitHitTextEffect(12_400, enemy, 1.5f, Ruda.Data.ElementType.Fire, 0.6f);
        // The first number gets a head start: in the picture it is 0.1 + 0.12 = 0.22 seconds old,
        // the second only 0.12.
        game.Run(0.1);
        Effects.PlayUnitHitTextEffect(3_100, enemy, 1f, Ruda.Data.ElementType.Water, 0.6f);
        Effects.PlayUnitImpactEffectOnTarget(enemy);
        Effects.PlayCartoonTextEffect(BattleVisual.Instance.PlayerUnits[0], "critical");
        game.Run(0.12);
        return game;
    }

    [Shot("fx-lightning")]
    private static GameDriver LightningShot() => Spell((enemy, power) => Effects.PlayLightningEffectOnTarget(enemy, power), 0.12);

    [Shot("fx-firepillar")]
    private static GameDriver FirePillarShot() => Spell((enemy, power) => Effects.PlayFirePillarEffectOnTarget(enemy, power), 0.3);

    [Shot("fx-healing")]
    private static GameDriver HealingShot()
    {
        var (game, _) = Fight();
        foreach (var hero in BattleVisual.Instance.PlayerUnits)
        {
            Effects.PlayHealingEffect(hero, 3);
        }

        game.Run(0.5);
        return game;
    }

    [Shot("fx-status")]
    private static GameDriver Status()
    {
        var (game, enemy) = Fight();
        Effects.ChangeStunStatus(enemy, started: true);
        // Enemies may fall while Fight runs on, so the pattern asks again for at least two; with
        // fewer, only the poison is left out.
        if (BattleVisual.Instance.EnemyUnits is [_, var second, ..])
        {
            Effects.ChangePoisenStatus(second, started: true);
        }

        Effects.PlayStatusEffectOnVisual("Shield", BattleVisual.Instance.PlayerUnits[0]);
        game.Run(0.6);
        return game;
    }

    [Shot("fx-buff")]
    private static GameDriver Buff()
    {
        var (game, enemy) = Fight();
        Effects.PlayBuffAdded(BattleVisual.Instance.PlayerUnits[0], "Damage", 20);
        Effects.PlayBuffAdded(enemy, "Defence", 0.8);
        game.Run(0.3);
        return game;
    }

    /// <summary>A hero that levels up, one that joins, and one whose strength potion evolves it, with its number.</summary>
    [Shot("fx-growth")]
    private static GameDriver Growth()
    {
        var game = GameDriver.InBattle(start =>
        {
            start.Player.Team.Units.Clear();
            foreach (var hero in new[] { "Brannock", "Marisol", "Fennel" })
            {
                start.AddHero(hero, 5);
            }
        });
        game.Run(2);
        var heroes = BattleVisual.Instance.PlayerUnits;
        // With three heroes the indexes are 0, 2 and 3 / 2 = 1, so each hero carries its own
        // effect. With two, the middle and the last would be the same hero.
        Effects.PlayLevelUpEffect(heroes[0]);
        Effects.PlayNewUnitUnlockedEffect(heroes[^1]);
        Effects.PlayEvolutionEffect(heroes[heroes.Count / 2]);
        Effects.PlayEvolutionIncreaseEffect(2, heroes[heroes.Count / 2]);
        game.Run(0.35);
        return game;
    }

    [Shot("fx-skill")]
    private static GameDriver Skill()
    {
        var (game, _) = Fight();
        Effects.PlaySkillActivated(BattleVisual.Instance.PlayerUnits[0]);
        game.Run(0.4);
        return game;
    }

    private static EffectManager Effects => BattleVisual.Instance.effects;

    /// <summary>The first fight, with its enemies standing in their places.</summary>
    private static (GameDriver Game, Visual Enemy) Fight()
    {
        var game = GameDriver.InBattle();
        // More than one, because Spell aims at the first and the last, and Status at the second.
        game.RunUntil(() => BattleVisual.Instance.EnemyUnits.Count > 1);
        game.Run(2.5);
        return (game, BattleVisual.Instance.EnemyUnits[0]);
    }

    /// <summary>A full charge on the first enemy, and a quick tap from the heroes' side on the last.</summary>
    private static GameDriver Spell(Action<Visual, int> cast, double wait)
    {
        var (game, _) = Fight();
        var enemies = BattleVisual.Instance.EnemyUnits;
        game.Stage.Input.MovePointer(Camera.Main.WorldToScreen(new Vector2(-1.5f, 1.5f)));
        // The step lets the game take in the pointer's new place before the casts.
        game.Step();
        cast(enemies[0], 3);
        cast(enemies[^1], 0);

        game.Run(wait);
        return game;
    }
}
