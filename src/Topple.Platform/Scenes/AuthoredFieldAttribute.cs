namespace Topple.Platform.Scenes;

/// <summary>
/// The base of attributes that describe a component's authored field to the tools that fill and check it; the
/// running game never reads them.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public abstract class AuthoredFieldAttribute : Attribute;
