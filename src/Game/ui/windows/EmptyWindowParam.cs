namespace Ruda.Ui;

public sealed class EmptyWindowParam : WindowParam;
