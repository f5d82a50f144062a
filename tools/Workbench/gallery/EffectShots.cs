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
        var translations = ShippedContent.Texts().ToDictionary(text => text.Key, text => new List<string> { text.Value });
        Ruda.Root.Resolve<IText>().Load(new Texts { Languages = ["English"], Translations = translations });
        var meadow = Art.Sprite("DuskMeadow");
        var background = game.Stage.Add(new SceneObject("Meadow").With(new SpriteRenderer { Sprite = meadow, SortingOrder = -10000 }));
        background.Transform.LocalScale = new Vector2(Camera.Main.WorldRect.Size.Y / meadow.WorldSize.Y);
        game.Step();
        return game;
    }
}
