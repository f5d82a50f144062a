using System.Reflection;
using System.Text.Json.Nodes;

namespace Ruda.Battle;

/// <summary>A piece of one entity's state.</summary>
public abstract class EntityComponent
{
    public static long ComponentCounter { get; private set; }

    /// <summary>Unique in the process; tells one component from others of its kind.</summary>
    public long Index { get; } = ComponentCounter++;

    /// <summary>The skill action or trinket that made the component, so that it can find it again.</summary>
    public string UId { get; set; } = "";

    /// <summary>Stays set after the component has been removed.</summary>
    public BattleEntity Owner
    {
        get => field ?? throw new InvalidOperationException($"The {GetType().Name} has not been added to an entity");
        internal set;
    }

    public virtual bool AllowsMultiple => false;

    /// <summary>Remove the component at the end of the tick.</summary>
    public bool Destroy { get; set; }

    /// <summary>A text for debugging; by default the component's own values as flat JSON.</summary>
    public virtual string GetLog()
    {
        var json = new JsonObject();
        foreach (var property in GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            json[property.Name] = property.GetValue(this)?.ToString();
        }

        return json.ToJsonString();
    }

    public string GetMainLog() => UId.Length == 0 ? GetLog() : $"UId:{UId} {GetLog()}";
}

/// <summary>A component that absorbs a second one of its kind instead of being doubled.</summary>
public interface IMergeable
{
    void Absorb(EntityComponent other);
}

/// <inheritdoc cref="IMergeable"/>
public interface IMergeable<in T> : IMergeable where T : EntityComponent
{
    void Merge(T other);

    void IMergeable.Absorb(EntityComponent other) => Merge((T)other);
}
