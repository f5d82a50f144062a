namespace Ruda;

/// <summary>Notes when the player leaves, and settles the absence when they are back.</summary>
public interface IIdler
{
    /// <summary>The last absence in milliseconds, until the timer system has applied it; then 0.</summary>
    long TimeInLastSuspend { get; set; }

    /// <param name="onResponse">Runs exactly once: with null when no idle reward was due.</param>
    void ReturnFromRuda(Action<ReturnFromRudaResponse?> onResponse);

    void StartRuda();

    /// <summary>The battle has run for a frame, so the player is no longer away.</summary>
    void NoteBattleFrame();
}
