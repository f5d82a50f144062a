namespace Ruda.User;

/// <summary>The step between two versions that share a format.</summary>
public sealed class PlayerEmptyConvertor() : BasePlayerConvertor(document => document);
