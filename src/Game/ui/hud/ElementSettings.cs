using Ruda.Data;

namespace Ruda.Ui;

/// <summary>The look of a skill button for one element.</summary>
public sealed record ElementSettings(ElementType Element, BoxStyle ButtonSprite, string Mark);
