using Ruda.Battle;
using Ruda.Data;

namespace Ruda.User;

/// <summary>What a running quest listens to and reads.</summary>
public sealed record QuestContext(
    Player Player, World World, Helper Helper, BattleEvents BattleEvents, SessionEvents SessionEvents, ISessionActions SessionActions);
