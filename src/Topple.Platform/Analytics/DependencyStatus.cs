namespace Topple.Platform.Analytics;

/// <summary>What the analytics client's dependency check found; only <see cref="Available"/> lets it start.</summary>
public enum DependencyStatus
{
    Available = 0,

    /// <summary>The data folder, or the events file in it, cannot be written.</summary>
    UnavailablePermission = 1,

    /// <summary>The check itself failed in a way of its own.</summary>
    UnavailableOther = 2,
}
