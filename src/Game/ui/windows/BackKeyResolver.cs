namespace Vt.Ui;

/// <summary>Chooses the one binding that answers a press of the back key. A scene has one.</summary>
public sealed class BackKeyResolver : MonoGod
{
    private readonly List<BackKey> pressedBackKeys = [];

    /// <summary>From the lowest priority to the highest.</summary>
    public List<string> backKeysPriorityList { get; init; } = [BackKey.Quit, BackKey.Tab];

    public void HandleBackKey(BackKey backKey) => pressedBackKeys.Add(backKey);

    protected override void LateUpdate()
    {
        if (pressedBackKeys.Count > 0)
        {
            var chosen = Choose();
            pressedBackKeys.Clear();
            Log.Info("Choosing back key " + chosen.KeyName);
            chosen.DoBackAction();
        }
    }

    /// <summary>Among equals the last in the scene wins, which is the one drawn on top.</summary>
    private BackKey Choose()
    {
        var sceneOrder = Stage.Current.FindAll<BackKey>();
        return pressedBackKeys.MaxBy(key => (Rank(key), sceneOrder.IndexOf(key))) ?? pressedBackKeys[0];
    }

    private int Rank(BackKey key)
    {
        if (!string.IsNullOrEmpty(key.KeyName))
        {
            return backKeysPriorityList.IndexOf(key.KeyName);
        }

        if (pressedBackKeys.Count > 1)
        {
            Log.Info($"BackKey on {key.Transform.Path} has not Key, putting as first");
        }

        return int.MaxValue;
    }
}
