namespace Corvel;

/// <summary>Told when a popup starts hiding: whether it was cancelled, and the values it hands back.</summary>
public delegate void PopupClosed(bool cancelled, object?[]? outData);
