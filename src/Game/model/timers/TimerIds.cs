using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Ruda.Data;
using Ruda.Experiments;
using Ruda.Server;
using Ruda.Services;
using Ruda.Sfx;
using Ruda.User;
using Vt;
using Vt.Data;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda;

/// <summary>The ids of the profile's timers. A potion's timer goes by the name of its <see cref="TimerType"/>.</summary>
public static class TimerIds
{
    public static string Revive(string unitId) => "ReviveTimer_" + unitId;
}
