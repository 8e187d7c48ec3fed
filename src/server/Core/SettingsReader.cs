/*
 * Binds a named configuration section to a settings object and turns a binding failure into a
 * ServerStartException that names the section.
 */
using Microsoft.Extensions.Configuration;

namespace VelvetAce.Server.Core;

static class SettingsReader
{
    /// <summary>A section laid over the defaults of <typeparamref name="T"/>.</summary>
    public static T Read<T>(this IConfiguration configuration, string section)
        where T : new()
    {
        try
        {
            // Get returns null for an absent section, so the type's own defaults apply.
            return configuration.GetSection(section).Get<T>() ?? new T();
        }
        catch (InvalidOperationException error)
        {
            throw new ServerStartException($"The settings section \"{section}\" is not valid. {error.Message}", error);
        }
    }
}
