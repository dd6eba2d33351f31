using System.Reflection;
using System.Runtime.ExceptionServices;
using PetGame.Platform.Scenes;

namespace PetGame.Platform.Messaging;

/// <summary>
/// Finds a component's operation by name: an instance method, public or not, taking no
/// argument or one string. Each lookup is made once per class and kept as a delegate, so a
/// named call (animation events, delayed calls, messages) allocates nothing after the first.
/// </summary>
internal static class OperationTable
{
    private static readonly Dictionary<(Type, string), Action<Component, string?>?> Cache = [];

    private static readonly MethodInfo BindVoidMethod =
        typeof(OperationTable).GetMethod(nameof(BindVoid), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The operation as a call taking the component and the argument (ignored by operations without one), or null.</summary>
    public static Action<Component, string?>? Find(Type type, string operation)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, operation), out var call))
            {
                call = Lookup(type, operation) is { } method ? Bind(method) : null;
                Cache[(type, operation)] = call;
            }

            return call;
        }
    }

    private static MethodInfo? Lookup(Type type, string operation)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            MethodInfo? withString = null;
            foreach (var method in t.GetMethods(flags))
            {
                if (method.Name != operation || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    return method;
                }

                if (parameters.Length == 1 && parameters[0].ParameterType == typeof(string))
                {
                    withString = method;
                }
            }

            if (withString is not null)
            {
                return withString;
            }
        }

        return null;
    }

    private static Action<Component, string?> Bind(MethodInfo method)
    {
        if (method.ReturnType == typeof(void) && method.DeclaringType is { IsGenericTypeDefinition: false } owner
            && typeof(Component).IsAssignableFrom(owner))
        {
            return (Action<Component, string?>)BindVoidMethod.MakeGenericMethod(owner).Invoke(null, [method])!;
        }

        // An operation that returns a value is rare: call it through reflection, unwrapping
        // its exception so that callers see the same error as from a direct call.
        var takesArgument = method.GetParameters().Length == 1;
        return (component, argument) =>
        {
            try
            {
                method.Invoke(component, takesArgument ? [argument] : null);
            }
            catch (TargetInvocationException error) when (error.InnerException is { } inner)
            {
                ExceptionDispatchInfo.Throw(inner);
            }
        };
    }

    private static Action<Component, string?> BindVoid<T>(MethodInfo method) where T : Component
    {
        if (method.GetParameters().Length == 0)
        {
            var call = method.CreateDelegate<Action<T>>();
            return (component, _) => call((T)component);
        }

        var callWith = method.CreateDelegate<Action<T, string?>>();
        return (component, argument) => callWith((T)component, argument);
    }
}
