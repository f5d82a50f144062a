namespace Lanternfall.Engine;

/// <summary>The numbers that a graph drives, bound to one tree. What a state does not drive goes back to its value at binding.</summary>
internal sealed class Pose(AnimatorGraph graph)
{
    private readonly Binding[] bindings = new Binding[graph.Slots.Count];

    public void Bind(Transform root)
    {
        for (var i = 0; i < bindings.Length; i++)
        {
            var (path, channel) = graph.Slots[i];
            var target = root.Find(path) is { } transform ? channel.Bind(transform) : null;

            // A target that is bound already may be in mid-move, so its rest value is not read again.
            if (target != bindings[i].Target)
            {
                var rest = target is null ? 0f : channel.Read(target);
                bindings[i] = new Binding { Target = target, Rest = rest, Last = rest, BlendFrom = rest };
            }
        }
    }

    public void BeginBlend()
    {
        foreach (ref var binding in bindings.AsSpan())
        {
            binding.BlendFrom = binding.Last;
        }
    }

    public void Apply(Curve?[] curves, float time, float weight)
    {
        for (var i = 0; i < bindings.Length; i++)
        {
            ref var binding = ref bindings[i];
            if (binding.Target is null || (curves[i] is null && binding.Last == binding.Rest))
            {
                continue;
            }

            var channel = graph.Slots[i].Channel;
            var value = curves[i] is { } curve ? channel.Combine(binding.Rest, curve.Evaluate(time)) : binding.Rest;
            binding.Last = weight >= 1f || channel.Combination == Channel.Mode.Switch ? value : Mathf.Lerp(binding.BlendFrom, value, weight);
            channel.Write(binding.Target, binding.Last);
        }
    }

    private struct Binding
    {
        public object? Target;
        public float Rest;
        public float Last;
        public float BlendFrom;
    }
}
