using System.Globalization;
using Topple.Game.Foundation;
using Topple.Platform.Analytics;

namespace Topple.Game.Services;

/// <summary>One event for the analytics: a name and the parameters, in order.</summary>
public sealed class AnalitycsEvent
{
    public readonly string eventName;

    public readonly List<Parameter> parameters = [];

    public AnalitycsEvent(string name)
    {
        eventName = name;
    }

    /// <summary>The event with every parameter given that is not empty.</summary>
    public AnalitycsEvent(string name, Parameter?[] given)
        : this(name)
    {
        ArgumentNullException.ThrowIfNull(given);
        parameters.AddRange(given.OfType<Parameter>());
    }

    /// <summary>
    /// The event with the parameters converted from their texts, read in the device's number format; a text that is
    /// no number of its type is kept as text rather than lost.
    /// </summary>
    public AnalitycsEvent(string name, List<AnalitycsParameter> given)
        : this(name)
    {
        ArgumentNullException.ThrowIfNull(given);
        var culture = GameThread.Engine?.Clock.Culture ?? CultureInfo.InvariantCulture;
        foreach (var p in given)
        {
            parameters.Add(p.valueType switch
            {
                ParameterValueType.Long when long.TryParse(p.value, NumberStyles.Integer, culture, out var integer) => new Parameter(p.name, integer),
                ParameterValueType.Double when double.TryParse(p.value, NumberStyles.Float | NumberStyles.AllowThousands, culture, out var number) => new Parameter(p.name, number),
                _ => new Parameter(p.name, p.value),
            });
        }
    }

    public void AddParameter(Parameter parameter) => parameters.Add(parameter);

    /// <summary>Appends them all in order, empty ones too.</summary>
    public void AddParameter(Parameter[] added) => parameters.AddRange(added);

    public Parameter[] GetParameters() => [.. parameters];
}
