namespace Ruda.Server;

/// <param name="ShowLoading">The loading wheel shows while the request runs.</param>
public sealed record ServerRequestAttribs(bool ShowLoading = false);
