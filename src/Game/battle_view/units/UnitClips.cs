namespace Ruda.Vis;

/// <summary>
/// The clips that every unit shares, for each way of moving and each way of facing: breathe, walk, wind up and strike, cast,
/// flinch and fall. Each part turns on its own joint; "Unit-Container" turns on the feet.
/// </summary>
public static class UnitClips
{
    /// <summary>Clip time of the blow. The attack's speed is set so that this lands when the battle's hit does.</summary>
    public const float StrikeTime = 0.4f;

    public const string IdleState = "Idle";
    public const string MoveState = "Move";
    public const string AttackState = "Attack";
    public const string CastState = "Cast";
    public const string HitState = "Hit";
    public const string DieState = "Die";
    public const string AttackSpeed = "attackSpeed";
    public const string CastMultiplier = "castMultiplier";

    private const string Body = UnitTemplates.Container;

    private static readonly Dictionary<(string Motion, bool FacesRight), AnimatorGraph> Graphs = [];

    public static AnimatorGraph For(string motion, bool facesRight)
    {
        if (!Graphs.TryGetValue((motion, facesRight), out var graph))
        {
            Graphs[(motion, facesRight)] = graph = Build(motion, facesRight ? 1f : -1f);
        }

        return graph;
    }

    /// <summary>A lantern moth: unseen until it flies, it flutters over the field, drops its chest where it is clicked and leaves.</summary>
    public static AnimatorGraph Moth { get; } = new AnimatorGraph(
            new AnimatorState("Wait", new Clip(0f).Active(Body, (0f, false)).Active("Shadow", (0f, false))),
            new AnimatorState("Fly", Flutter()) { SpeedParameter = "flyMoveSpeed" },
            new AnimatorState("Collect", Drop()) { Next = "Gone" },
            new AnimatorState("Gone", new Clip(0f)) { Behaviour = new DeactivateGoSMB() })
        .OnTrigger("Wait", "fly", "Fly")
        .OnTrigger("Fly", "collect", "Collect");

    private static AnimatorGraph Build(string motion, float dir)
    {
        var graph = new AnimatorGraph(
            new AnimatorState(IdleState, Breathe(motion)) { Blend = 0.15f },
            new AnimatorState(MoveState, Walk(motion, dir)) { Blend = 0.1f },
            new AnimatorState(AttackState, Strike(dir)) { Next = IdleState, SpeedParameter = AttackSpeed, Blend = 0.05f },
            new AnimatorState(CastState, Cast(dir)) { Next = IdleState, SpeedParameter = CastMultiplier, Blend = 0.05f },
            new AnimatorState(HitState, Flinch(dir)) { Next = IdleState },
            new AnimatorState(DieState, Fall(dir)) { Blend = 0.05f });

        // The dead take no other trigger, and a flinch never cuts a blow or a walk short.
        graph.OnTrigger(null, "Die", DieState);
        foreach (var from in new[] { IdleState, MoveState, AttackState, CastState, HitState })
        {
            graph.OnTrigger(from, "Ruda", IdleState).OnTrigger(from, "Move", MoveState)
                .OnTrigger(from, "Attack", AttackState).OnTrigger(from, "Cast", CastState);
        }

        return graph.OnTrigger(IdleState, "Hit", HitState);
    }

    private static string Part(string name) => Body + "/" + name;

    private static Clip Breathe(string motion)
    {
        var clip = new Clip(2f, loop: true)
            .ScaleY(Part("body"), (0f, 1f), (1f, 1.04f), (2f, 1f))
            .MoveY(Part("head"), (0f, 0f), (1f, 0.03f), (2f, 0f))
            .Rotate(Part("weapon"), (0f, 0f), (1f, 4f), (2f, 0f))
            .Rotate(Part("offhand"), (0f, 0f), (1f, -3f), (2f, 0f))
            .Rotate(Part("back"), (0f, 0f), (1f, -4f), (2f, 0f));
        return motion == "float"
            ? clip.MoveY(Body, (0f, 0.04f), (1f, 0.12f), (2f, 0.04f)).Scale("Shadow", (0f, 1f), (1f, 0.85f), (2f, 1f))
            : clip.Scale("Shadow", (0f, 1f), (1f, 0.97f), (2f, 1f));
    }

    private static Clip Walk(string motion, float dir) => motion switch
    {
        "hop" => new Clip(0.5f, loop: true)
            .MoveY(Body, (0f, 0f), (0.25f, 0.22f, Ease.Out), (0.5f, 0f, Ease.In))
            .ScaleY(Part("body"), (0f, 0.9f), (0.08f, 1.08f), (0.4f, 1f), (0.5f, 0.9f))
            .Scale("Shadow", (0f, 1f), (0.25f, 0.75f), (0.5f, 1f)),
        "float" => new Clip(0.6f, loop: true)
            .MoveY(Body, (0f, 0.06f), (0.3f, 0.14f), (0.6f, 0.06f))
            .Rotate(Body, (0f, 4f * dir), (0.3f, 7f * dir), (0.6f, 4f * dir))
            .Rotate(Part("back"), (0f, 10f), (0.15f, -10f), (0.3f, 10f), (0.45f, -10f), (0.6f, 10f)),
        _ => new Clip(0.5f, loop: true)
            .MoveY(Body, (0f, 0f), (0.125f, 0.06f, Ease.Out), (0.25f, 0f, Ease.In), (0.375f, 0.06f, Ease.Out), (0.5f, 0f, Ease.In))
            .Rotate(Body, (0f, -3f * dir), (0.25f, 2f * dir), (0.5f, -3f * dir))
            .Rotate(Part("legs"), (0f, 8f), (0.25f, -8f), (0.5f, 8f))
            .Rotate(Part("weapon"), (0f, -6f * dir), (0.25f, 6f * dir), (0.5f, -6f * dir)),
    };

    // Lean back and raise the weapon, then throw both forward on the blow, and come back.
    private static Clip Strike(float dir) => new Clip(0.9f)
        .Rotate(Body, (0f, 0f), (0.3f, 7f * dir, Ease.Out), (StrikeTime, -10f * dir, Ease.In), (0.6f, -4f * dir), (0.9f, 0f))
        .MoveX(Body, (0f, 0f), (0.3f, -0.06f * dir), (StrikeTime, 0.2f * dir, Ease.In), (0.6f, 0.12f * dir), (0.9f, 0f))
        .Rotate(Part("weapon"), (0f, 0f), (0.3f, 55f * dir, Ease.Out), (StrikeTime, -70f * dir, Ease.In), (0.6f, -45f * dir), (0.9f, 0f))
        .Rotate(Part("offhand"), (0f, 0f), (0.3f, -15f * dir), (StrikeTime, 20f * dir, Ease.In), (0.9f, 0f))
        .Rotate(Part("head"), (0f, 0f), (0.3f, 5f * dir), (StrikeTime, -6f * dir), (0.9f, 0f))
        .ScaleY(Part("body"), (0f, 1f), (0.3f, 0.94f), (StrikeTime, 1.06f, Ease.In), (0.9f, 1f))
        .Event(0.22f, UnitVoice.Swing)
        .Event(StrikeTime, "Attack")
        .Event(StrikeTime, UnitVoice.Strike);

    private static Clip Cast(float dir) => new Clip(0.8f)
        .Rotate(Part("weapon"), (0f, 0f), (0.25f, 45f * dir, Ease.Out), (0.55f, 45f * dir), (0.8f, 0f))
        .Rotate(Part("offhand"), (0f, 0f), (0.25f, 30f * dir, Ease.Out), (0.55f, 30f * dir), (0.8f, 0f))
        .MoveY(Body, (0f, 0f), (0.25f, 0.08f, Ease.Out), (0.55f, 0.08f), (0.8f, 0f, Ease.In))
        .ScaleY(Part("body"), (0f, 1f), (0.25f, 1.06f), (0.8f, 1f))
        .Event(0.05f, UnitVoice.Cast);

    private static Clip Flinch(float dir) => new Clip(0.3f)
        .MoveX(Body, (0f, 0f), (0.06f, -0.08f * dir, Ease.Out), (0.3f, 0f))
        .Rotate(Body, (0f, 0f), (0.06f, 6f * dir, Ease.Out), (0.3f, 0f))
        .Drive(Part("body"), Channel.Brightness, (0f, 0f), (0.04f, 0.55f), (0.25f, 0f))
        .Drive(Part("head"), Channel.Brightness, (0f, 0f), (0.04f, 0.55f), (0.25f, 0f));

    // Enters from the left, loops over the fight and goes round again.
    private static Clip Flutter() => new Clip(8f, loop: true)
        .MoveX("", (0f, -4.2f), (1.5f, -1.2f), (3.5f, 1.8f), (5.5f, -0.6f), (6.5f, -2.2f), (8f, -4.2f))
        .MoveY("", (0f, 0f), (1f, 0.4f), (2f, -0.2f), (3f, 0.3f), (4f, -0.3f), (5f, 0.2f), (6f, -0.1f), (8f, 0f))
        .Rotate(Part("back"), (0f, 14f), (0.15f, -14f), (0.3f, 14f), (0.45f, -14f), (0.6f, 14f), (0.75f, -14f), (0.9f, 14f),
            (1.05f, -14f), (1.2f, 14f), (1.35f, -14f), (1.5f, 14f), (8f, 14f));

    // The chest falls while the moth stays put, then it rises off the top of the screen.
    private static Clip Drop() => new Clip(2.2f)
        .Event(0f, "collecting_started")
        .Scale(Body, (0f, 1f), (0.15f, 1.2f, Ease.Out), (0.4f, 1f))
        .Event(0.8f, "collecting_finished")
        .MoveY(Body, (0.8f, 0f), (2.2f, 6f, Ease.In))
        .Fade("Shadow", (0.8f, 1f), (1.2f, 0f));

    // Hop up a little, then topple backwards, and go up in a puff as the body lands.
    private static Clip Fall(float dir) => new Clip(0.6f)
        .MoveY(Body, (0f, 0f), (0.15f, 0.12f, Ease.Out), (0.5f, 0f, Ease.In))
        .Rotate(Body, (0f, 0f), (0.15f, -6f * dir, Ease.Out), (0.5f, 85f * dir, Ease.In))
        .Rotate(Part("head"), (0f, 0f), (0.5f, 15f * dir))
        .Scale("Shadow", (0f, 1f), (0.5f, 1.3f))
        .Event(0.5f, "Death");
}
