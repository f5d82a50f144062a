/*
 * Holds the anchors of the fight's field and puts unit visuals under them. Heroes go to their own
 * spawn points, while dummies, the boss and the fairy go to a container for their kind; the Add
 * methods share Place, which reparents and centres a unit. PlayCircleTransitionEffect closes the
 * circular fade, runs a callback in the dark and opens it again.
 */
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

    /// <summary>
    /// Unit i takes spawn point i, whether or not it is occupied. The list must not be longer than
    /// playerSpawnPoints, or the index throws with the earlier units already placed.
    /// </summary>
    public void AddUnits(List<Visual> units)
    {
        for (var i = 0; i < units.Count; i++)
        {
            Place(units[i], playerSpawnPoints[i], keepScale: true);
        }
    }

    /// <summary>
    /// Takes the first spawn point without a child; when none is free the unit stays where it was.
    /// </summary>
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
        // Mirrors the boss: a local scale of (2, 2) becomes (-2, 2).
        unit.Transform.LocalScale = unit.Transform.LocalScale with { X = -unit.Transform.LocalScale.X };
    }

    public void AddFairy(Visual unit) => Place(unit, fairyContainer, keepScale: false);

    public IEnumerator PlayCircleTransitionEffect(Action? inBlack, float timeInBlack)
    {
        loading.SceneObject.SetActive(true);
        yield return VisualUtils.Iterate(100f, 0f, FadeTime, loading.SetAmount);
        // The hole has been run down to 0 by now, so what the callback rearranges stays hidden.
        inBlack?.Invoke();
        yield return Wait.Seconds(timeInBlack);
        yield return null;
        yield return VisualUtils.Iterate(0f, 100f, FadeTime, loading.SetAmount);
    }

    protected override void AwakeMe()
    {
        foreach (var place in playerSpawnPoints.Concat(enemySpawnPoints))
        {
            // Disables the marker's renderer and not its object, because units are parented to
            // that object and must stay visible.
            if (place.SceneObject.GetComponent<SpriteRenderer>() is { } marker)
            {
                marker.Enabled = false;
            }
        }
    }

    private static void Place(Visual unit, Transform place, bool keepScale)
    {
        // Read before SetParent, so that keepScale can restore the unit's former local scale
        // whatever the move does to it.
        var scale = unit.Transform.LocalScale;
        unit.Transform.SetParent(place);
        unit.Transform.LocalPosition = Vector2.Zero;
        if (keepScale)
        {
            unit.Transform.LocalScale = scale;
        }
    }
}
