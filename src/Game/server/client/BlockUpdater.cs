using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Takes one kind of block into the session.</summary>
public abstract class BlockUpdater(BlockUpdater.BlockContext context)
{
    protected BlockContext Context { get; } = context;

    /// <summary>The type of the data that a block of this kind carries.</summary>
    public abstract Type GetDataType();

    public void Update(ResponseData.BlockData block) => CustomUpdate(block);

    protected abstract void CustomUpdate(ResponseData.BlockData block);

    public sealed record BlockContext(
        Player Player, World World, SessionEvents Events, Helper Helper, PlayerReferenceLinker PlayerRefLinker);
}

/// <summary>
/// A block of <typeparamref name="TData"/>. Most such data is an object that the session already shares with the server, so
/// taking it in leaves nothing to do; the updaters that have something to do say so.
/// </summary>
public abstract class BlockUpdater<TData>(BlockUpdater.BlockContext context) : BlockUpdater(context)
{
    public sealed override Type GetDataType() => typeof(TData);

    protected override void CustomUpdate(ResponseData.BlockData block) { }
}
