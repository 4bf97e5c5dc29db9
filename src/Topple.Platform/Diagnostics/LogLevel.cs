/*
 * Tags each line in MemoryLog so errors and infos filter apart.
 */
namespace Topple.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Error,
}
