namespace Purrloom.Desktop;

/// <summary>
/// The X visual that the window's GL context was made from, and where: what the worker opens a context like the
/// window's from, on a connection of its own. The server's configuration for the visual gives the context.
/// </summary>
internal readonly record struct WindowVisual(string DisplayName, int Screen, int Visual);
