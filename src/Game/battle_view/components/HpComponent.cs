/*
 * Takes damage through Hit, passes the remaining share on to the hit-point bar and starts the
 * view's death at zero. SetInitialHp must come first, as hit points start at 0 and the first Hit
 * would kill.
 */
namespace Ruda.Vis;

/// <summary>Hit points kept by a view itself. The battle's own drive the views, so nothing makes one today.</summary>
public sealed class HpComponent : VisComponent
{
    public Action<double>? OnHit;
    private double hp;
    private double initialHp;
    private bool enabled = true;

    public static HpComponent Create(Visual visual)
    {
        var component = visual.SceneObject.GetOrAdd<HpComponent>();
        component.OnSeperateSceneObject = true;
        component.CreateInit(visual, null);
        return component;
    }

    public override void SetEnabled(bool value) => enabled = value;

    public void SetInitialHp(double value) => (hp, initialHp) = (value, value);

    public double Hit(double damage)
    {
        if (!enabled)
        {
            Log.Error("False");
            return 0;
        }

        // The result is the damage really taken: 50 against 30 hit points leaves 0 and returns 30.
        // Death also disables the component, so later hits return 0 and do not start the dying
        // twice.
        var before = hp;
        hp = Math.Max(hp - damage, 0);
        if (hp == 0)
        {
            StartRoutine(Visual.StartDieRoutine());
            SetEnabled(false);
        }

        Visual.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar)?.SetHpProgress(initialHp > 0 ? hp / initialHp : 0);
        OnHit?.Invoke(hp);
        return before - hp;
    }
}
