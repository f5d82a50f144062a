/*
 * Hands one set of shared services to the handlers and observers that RequestTable creates.
 */
using Ruda.Services;

namespace Ruda.Server;

/// <summary>What all handlers and observers share.</summary>
public sealed class RequestContext(IDb db, Tools tools, IAnalyticsTracker analyticsTracker)
{
    public IDb Db { get; } = db;
    public Tools Tools { get; } = tools;
    public IAnalyticsTracker AnalyticsTracker { get; } = analyticsTracker;
    /// <summary>
    /// One instance serves all requests, so RulesHandler clears it before each Perform.
    /// </summary>
    public IResponseData ResponseData { get; } = new ResponseData();
}
