namespace Limbclash.Engine;

/// <summary>Wraps an exception of game code thrown out of a frame when <see cref="Runtime.ThrowOnException"/> is set.</summary>
public sealed class GameCodeException(Exception inner) : Exception("game code threw: " + inner.Message, inner);
