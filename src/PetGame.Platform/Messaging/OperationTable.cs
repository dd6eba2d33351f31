using System.Reflection;

namespace PetGame.Platform.Messaging;

/// <summary>
/// Finds a component's operation by name: an instance method, public or not, taking no
/// argument or one string. Lookups are cached per class.
/// </summary>
internal static class OperationTable
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Cache = [];

    public static MethodInfo? Find(Type type, string operation)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, operation), out var method))
            {
                method = Lookup(type, operation);
                Cache[(type, operation)] = method;
            }

            return method;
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
}
