using System.Collections;
using Vt;

namespace Ruda.Vis;

/// <summary>The field the fight stands on: background, places for heroes and enemies, named points and the circular fade.</summary>
public sealed class Environment : MonoGod
{
    public const float FadeTime = 0.5f;

    public required CircleTransition loading;
    public required SpriteRenderer background;
    public required Transform poisTr;
    public required List<Transform> enemySpawnPoints;
    public required List<Transform> playerSpawnPoints;
    public required Transform enemyContainer;
    public required Transform bossContainer;
    public required Transform fairyContainer;

    public void SetEnvironment(Sprite sprite) => background.Sprite = sprite;

    public Transform? GetPoi(string name) => poisTr.Find(name);

    public Transform GetEnemySpawnPoint(int index) => enemySpawnPoints[index];

    public void AddUnits(List<Visual> units)
    {
        for (var i = 0; i < units.Count; i++)
        {
            Place(units[i], playerSpawnPoints[i], keepScale: true);
        }
    }

    public void AddNewUnit(Visual unit)
    {
        if (playerSpawnPoints.Find(place => place.ChildCount == 0) is { } free)
        {
            Place(unit, free, keepScale: true);
        }
    }

    public void AddDummy(Visual unit) => Place(unit, enemyContainer, keepScale: true);

    public void AddBoss(Visual unit)
    {
        Place(unit, bossContainer, keepScale: false);
        unit.Transform.LocalScale = unit.Transform.LocalScale with { X = -unit.Transform.LocalScale.X };
    }

    public void AddFairy(Visual unit) => Place(unit, fairyContainer, keepScale: false);

    public IEnumerator PlayCircleTransitionEffect(Action? inBlack, float timeInBlack)
    {
        loading.SceneObject.SetActive(true);
        yield return VisualUtils.Iterate(100f, 0f, FadeTime, loading.SetAmount);
        inBlack?.Invoke();
        yield return Wait.Seconds(timeInBlack);
        yield return null;
        yield return VisualUtils.Iterate(0f, 100f, FadeTime, loading.SetAmount);
    }

    protected override void AwakeMe()
    {
        foreach (var place in playerSpawnPoints.Concat(enemySpawnPoints))
        {
            if (place.SceneObject.GetComponent<SpriteRenderer>() is { } marker)
            {
                marker.Enabled = false;
            }
        }
    }

    private static void Place(Visual unit, Transform place, bool keepScale)
    {
        var scale = unit.Transform.LocalScale;
        unit.Transform.SetParent(place);
        unit.Transform.LocalPosition = Vector2.Zero;
        if (keepScale)
        {
            unit.Transform.LocalScale = scale;
        }
    }
}

/// <summary>Draws lower views over higher ones.</summary>
public sealed class EnvironmentSorter : MonoGod
{
    public const float MinY = -12f;
    public const float MaxY = 12f;
    public const int MaxSortingOrders = 1000;

    private SortingGroup sortingGroup = null!;

    public static int OrderAt(float y)
    {
        var a = (y - MinY) / (MaxY - MinY);
        return (int)((1f - Math.Clamp(a, 0f, 1f)) * MaxSortingOrders);
    }

    protected override void AwakeMe() => sortingGroup = GetRequiredComponent<SortingGroup>();

    protected override void Update()
    {
        var y = Transform.Position.Y;
        if (y is <= MinY or >= MaxY)
        {
            Log.Error($"{SceneObject.Name} stands outside the band that is sorted by height");
        }

        sortingGroup.SortingOrder = OrderAt(y);
    }
}

/// <summary>The hole of the circular fade: 100 is wide open, 0 all black.</summary>
public sealed class CircleTransition : MonoGod
{
    public required Transform maskTr;
    private Vector2 originalScale = Vector2.One;

    public float Amount { get; private set; } = 100f;

    public void SetAmount(float value)
    {
        Amount = value;
        maskTr.LocalScale = originalScale * value / 100f;

        // Wide open, the cover has nothing to draw.
        SceneObject.Transform.Find("Cover")?.SceneObject.SetActive(value < 100f);
    }

    protected override void AwakeMe() => originalScale = maskTr.LocalScale;
}

/// <summary>A material with named numbers, such as the size of a circle that a shader cuts.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = [];

    public event Action<string, float>? Changed;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        if (floats.GetValueOrDefault(name, float.NaN) != value)
        {
            floats[name] = value;
            Changed?.Invoke(name, value);
        }
    }
}

/// <summary>Writes its circle's size into its material every frame.</summary>
public sealed class CircleShaderController : MonoGod
{
    public const string CircleSizeProperty = "_circleSizePercent";

    public Material? material;
    public float CirclePercentage = 100f;

    protected override void Update() => material?.SetFloat(CircleSizeProperty, CirclePercentage);
}
