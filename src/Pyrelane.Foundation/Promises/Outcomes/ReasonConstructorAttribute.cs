using System.Reflection;
using Pyrelane.Foundation.Promises.Extensions;

namespace Pyrelane.Foundation.Promises.Outcomes;

/// <summary>
/// Marks the constructor of a reason type that builds a reason from an exception; the failure policy uses it to
/// express an exception in that reason type. The constructor takes exactly one argument, the exception.
/// </summary>
[AttributeUsage(AttributeTargets.Constructor)]
public sealed class ReasonConstructorAttribute : Attribute
{
    private const BindingFlags K_constructors = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    internal static bool TryCreate<A, E>(Exception exception, out E reason)
    {
        reason = default!;
        var constructor = typeof(E).GetConstructors(K_constructors).FirstOrDefault(HasReasonAttribute);
        if (constructor is null)
            return false;
        try
        {
            reason = (E)constructor.Invoke([exception]);
            return true;
        }
        catch (Exception e)
        {
            PromiseFramework.ReportUnhandledException<A, E>(e.GetBaseException());
            return false;
        }
    }

    private static bool HasReasonAttribute(ConstructorInfo constructor) =>
        constructor.GetCustomAttributes(false).Any(IsReasonAttribute);

    private static bool IsReasonAttribute(object attribute) => attribute.GetType() == typeof(ReasonConstructorAttribute);
}
