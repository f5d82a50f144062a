using Net;
using Net.Actions;
using Ruda.Battle;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Iap;
using Ruda.Server.Local;
using Ruda.Services;
using Ruda.Shop;
using Ruda.User;
using Vt;
using Vt.Sl;

namespace Ruda.Server;

/// <summary>What all handlers and observers share.</summary>
public sealed class RequestContext(IDb db, Tools tools, IAnalyticsTracker analyticsTracker)
{
    public IDb Db { get; } = db;
    public Tools Tools { get; } = tools;
    public IAnalyticsTracker AnalyticsTracker { get; } = analyticsTracker;
    public IResponseData ResponseData { get; } = new ResponseData();
}
