using System.Globalization;
using Ruda.Data;
using Vt;
using Vt.Ui;

namespace Ruda.Ui;

/// <summary>Puts a lock on its button when the world's table of locked buttons has its name.</summary>
public sealed class LockableButton : MonoGod
{
    /// <summary>Lies over the button while it is locked, and says why.</summary>
    public required VtButton LockedRedirectButton;

    protected override void AwakeMe()
    {
        if (!Root.Instance.Session.World.LockedButtons.TryGetValue(SceneObject.Name, out var entry))
        {
            return;
        }

        if (entry.Condition == LockedButtonConditionType.MinReachedStage)
        {
            SceneObject.Add(new MinReachedStageLockedButton { LockDef = entry, MinReachedStage = int.Parse(entry.ConditionParam, CultureInfo.InvariantCulture) }).Refresh();
        }
        else
        {
            Dbg.Get().Assert(false, $"Not supported condition for locked buttons {entry.Condition}");
        }
    }
}
