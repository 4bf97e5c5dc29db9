namespace Topple.Game.Services;

/// <summary>An event parameter written as text, converted to its <see cref="valueType"/> when the event is built.</summary>
public sealed class AnalitycsParameter(string name, string value)
{
    public ParameterValueType valueType = ParameterValueType.String;

    public string name = name;

    public string value = value;
}
