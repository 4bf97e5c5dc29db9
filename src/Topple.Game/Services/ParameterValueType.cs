namespace Topple.Game.Services;

/// <summary>What the text of an <see cref="AnalitycsParameter"/> stands for.</summary>
public enum ParameterValueType
{
    String = 0,
    Long = 1,
    Double = 2,
}
