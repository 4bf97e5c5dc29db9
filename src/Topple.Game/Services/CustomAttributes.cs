using Topple.Platform.Scenes;

namespace Topple.Game.Services;

/// <summary>Attributes for authored fields, read by the authoring tools.</summary>
public static class CustomAttributes
{
    /// <summary>
    /// The field accepts only objects of the given type or derived from it; for a field holding a scene object,
    /// the object must carry a component of that type.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
    public sealed class TypeConstraintAttribute(Type type) : AuthoredFieldAttribute
    {
        private readonly Type type = type;

        public Type Type => type;
    }
}
