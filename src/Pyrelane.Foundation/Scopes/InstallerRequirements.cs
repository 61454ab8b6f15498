using System.Reflection;

namespace Pyrelane.Foundation.Scopes;

/// <summary>Checks an installer's <see cref="RequiresAttribute"/> against what its scope binds so far.</summary>
internal static class InstallerRequirements
{
    /// <exception cref="ScopeException">A required type is not bound yet, naming the installer and the type.</exception>
    public static void Check(Type installer, ScopeBuilder scope)
    {
        var missing = installer.GetCustomAttributes<RequiresAttribute>(inherit: false)
            .SelectMany(static r => r.Bindings)
            .Where(type => !scope.HasBinding(type, null))
            .Select(static type => type.Name)
            .ToList();
        if (missing.Count > 0)
            throw new ScopeException(
                $"{installer.Name} requires {string.Join(", ", missing)} bound before it, but nothing in scope " +
                $"{scope.Name} or above binds {(missing.Count == 1 ? "it" : "them")} yet: install what binds " +
                $"{(missing.Count == 1 ? "it" : "them")} first");
    }
}
