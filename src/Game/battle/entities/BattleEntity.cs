namespace Ruda.Battle;

/// <summary>An identity and its components. Components come and go through <see cref="EntitySystem"/>, which tells the systems.</summary>
public class BattleEntity(BattleEntityType type = BattleEntityType.Anonymous)
{
    public const long AnyIndex = -1;

    private readonly List<EntityComponent> components = [];
    private List<BuffComponent>? buffs;

    public string Id { get; set; } = "";

    public UnitSide Side { get; set; }

    public BattleEntityType Type { get; set; } = type;

    /// <summary>The entity has left the battle. Triggers of the tick before may still name it.</summary>
    public bool Destroyed { get; set; }

    public IReadOnlyList<EntityComponent> Components => components;

    /// <summary>The hit-point component, kept at hand because every tick asks for it.</summary>
    public HpComponentBase? Hp { get; private set; }

    /// <summary>The buff components in order of addition, kept at hand like <see cref="Hp"/>.</summary>
    public IReadOnlyList<BuffComponent> Buffs => buffs ?? (IReadOnlyList<BuffComponent>)[];

    /// <summary>Has hit points, and some of them left.</summary>
    public bool IsAlive => Hp?.GetHp() > 0;

    /// <summary>Has hit points, and none of them left. A spell is neither alive nor down.</summary>
    public bool IsDown => Hp?.GetHp() <= 0;

    public bool Has<T>() where T : EntityComponent => GetComponent<T>() is not null;

    public EntityComponent? GetComponent(Type kind)
    {
        foreach (var component in components)
        {
            if (EntitySystemUtils.IsComponentDerived(component, kind))
            {
                return component;
            }
        }

        return null;
    }

    public T? GetComponent<T>(long index = AnyIndex) where T : EntityComponent
    {
        foreach (var component in components)
        {
            if (component is T match && (index == AnyIndex || component.Index == index))
            {
                return match;
            }
        }

        return null;
    }

    public EntityComponent? FindByUId(string uId)
    {
        foreach (var component in components)
        {
            if (component.UId == uId)
            {
                return component;
            }
        }

        return null;
    }

    public void GetAllComponents<T>(List<T> list) where T : EntityComponent
    {
        list.Clear();
        foreach (var component in components)
        {
            if (component is T match)
            {
                list.Add(match);
            }
        }
    }

    public override string ToString() => $"{Type} {Id}";

    internal void Attach(EntityComponent component)
    {
        components.Add(component);
        component.Owner = this;
        Hp ??= component as HpComponentBase;
        if (component is BuffComponent buff)
        {
            (buffs ??= []).Add(buff);
        }
    }

    internal bool Detach(EntityComponent component)
    {
        if (!components.RemoveLast(component))
        {
            return false;
        }

        if (component == Hp)
        {
            Hp = GetComponent<HpComponentBase>();
        }
        else if (component is BuffComponent buff)
        {
            buffs?.RemoveLast(buff);
        }

        return true;
    }
}
