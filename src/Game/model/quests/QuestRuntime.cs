using Ruda.Data;

namespace Ruda.User;

/// <summary>Counts for one quest. It only reports: the server writes the new counter into the instance before the report returns.</summary>
public abstract class QuestRuntime(QuestInstance questInstance, Quest questDef)
{
    /// <summary>The new counter, the total, and the runtime that reports.</summary>
    public event Action<int, int, QuestRuntime>? ProgressChanged;

    public QuestContext Context
    {
        get => field ?? throw new InvalidOperationException($"Quest {QuestDef.Id} has not been bound");
        set;
    }

    /// <summary>The profile's own instance, not a copy.</summary>
    public QuestInstance QuestInstance { get; } = questInstance;

    public Quest QuestDef { get; } = questDef;

    public abstract void Register();

    public abstract void Unregister();

    public void Report(int counter) => ProgressChanged?.Invoke(counter, QuestInstance.Total, this);

    protected void CountOne(bool counts = true)
    {
        if (counts)
        {
            Report(QuestInstance.Counter + 1);
        }
    }
}
