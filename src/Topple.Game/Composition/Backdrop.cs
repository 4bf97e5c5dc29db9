namespace Topple.Game.Composition;

/// <summary>The full-screen pictures behind the screens.</summary>
public enum Backdrop
{
    /// <summary>Behind the menus.</summary>
    Menu,

    /// <summary>Behind the result screens.</summary>
    Result,
}
