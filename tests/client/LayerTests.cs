/*
 * Reflects over the client assembly, collects the types that signatures and method bodies name,
 * and compares the references from a lower folder to a higher one with a fixed list. The path runs
 * from a type through its members and IL to a flat sequence of named types, and each is then
 * placed by the namespace of its outermost type. A namespace outside the listed folders has no
 * layer, so it can neither start nor end an arrow.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tovrel.Client.Tests;

/// <summary>The client's folders are layers of one assembly, so no project reference keeps their arrows: this reads its code.</summary>
public class LayerTests
{
    /// <summary>Lowest first: a layer may name those before it. The lobby and the economy share the top, and name each other.</summary>
    private static readonly string[][] Layers = [["Frame"], ["Requests"], ["Economy", "Lobby"]];

    /// <summary>The arrows that still run upwards, as "type → folder"; docs/architecture.md says why they are there.</summary>
    private static readonly string[] Known =
    [
        "RMember → Economy", "RMember → Requests", "SharedManager → Requests",
        "LDefine → Economy", "MemberKeys → Economy", "ProtocolSpin → Economy",
        "InfomationLayer → Lobby", "Setting → Economy", "Setting → Lobby", "TermsOfUseLayer → Lobby",
    ];

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte instructions have negative keys: 0xFE01 is
    /// stored as -511. The lookup in InBody must build its key the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void NoLayerNamesAHigherOneButTheKnownExceptions()
    {
        // Distinct folds repeated uses into one arrow, because the text keeps only the outermost
        // type's name and the target folder. References within one layer are not greater and drop
        // out.
        var upwards = typeof(SharedManager).Assembly.GetTypes()
            .Where(type => Layer(type) >= 0)
            .SelectMany(type => Named(type).Where(named => Layer(named) > Layer(type)).Select(named => (From: type, To: named)))
            .Select(arrow => $"{Outermost(arrow.From).Name} → {Folder(arrow.To)}")
            .Distinct();

        // Equality works both ways: a new upward arrow fails, and so does an entry in Known whose
        // arrow has gone. Sorting both sides makes the order of reflection irrelevant.
        Assert.Equal(Known.Order(), upwards.Order());
    }

    private static string? Folder(Type type) => Outermost(type).Namespace?.Replace("Tovrel.", "");

    /// <summary>
    /// Gives -1 for a folder that is not listed, such as a framework namespace or none, which is
    /// never above a real layer.
    /// </summary>
    private static int Layer(Type type) => Array.FindIndex(Layers, layer => layer.Contains(Folder(type)));

    /// <summary>
    /// Climbs through declaring types, so code in a nested type is reported under the name that
    /// Known uses.
    /// </summary>
    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>Every type that a type's signatures and code name.</summary>
    private static IEnumerable<Type> Named(Type type)
    {
        // DeclaredOnly leaves inherited members to the type that declares them; the base type
        // itself is added separately.
        const BindingFlags Declared =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        IEnumerable<Type> direct = [.. type.GetInterfaces(), .. type.BaseType is { } parent ? [parent] : Array.Empty<Type>()];
        direct = direct.Concat(type.GetFields(Declared).Select(field => field.FieldType));
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            direct = direct.Concat(method.GetParameters().Select(parameter => parameter.ParameterType));
            if (method is MethodInfo info)
                direct = direct.Append(info.ReturnType);
            direct = direct.Concat(InBody(method));
        }

        return direct.SelectMany(Parts);
    }

    /// <summary>
    /// Takes a type apart until nothing is wrapped: a List&lt;Foo[]&gt; gives List&lt;&gt; and Foo.
    /// Without this an array or a generic argument would hide its folder.
    /// </summary>
    private static IEnumerable<Type> Parts(Type type) =>
        type.HasElementType ? Parts(type.GetElementType()!)
        : type.IsGenericType ? type.GetGenericArguments().SelectMany(Parts).Prepend(type.GetGenericTypeDefinition())
        : [type];

    /// <summary>The locals, and the types whose members or tokens the IL uses.</summary>
    private static IEnumerable<Type> InBody(MethodBase method)
    {
        // Abstract and extern methods have no body to read.
        if (method.GetMethodBody() is not { } body)
            yield break;
        foreach (var local in body.LocalVariables)
            yield return local.LocalType;

        byte[] il = body.GetILAsByteArray()!;
        // Tokens inside generic code can refer to type parameters, which resolve only when the
        // arguments of the type and method are passed along.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            // 0xFE is the prefix of a two-byte instruction; the cast wraps to the negative key.
            var code = OpCodesByValue[il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at]];
            at += code.Size;
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                if (member is Type named)
                    yield return named;
                else if (member?.DeclaringType is { } owner)
                    yield return owner;
                // The declaring type says nothing of a call's type arguments:
                // GetOrAttach<ProtocolExit>() names ProtocolExit only here.
                if (member is MethodInfo { IsGenericMethod: true } generic)
                {
                    foreach (var argument in generic.GetGenericArguments())
                        yield return argument;
                }
            }

            // Steps over the operand; one wrong size would make the following bytes read as
            // instructions. A switch holds a count and that many 4-byte targets, so three targets
            // take 4 + 4 * 3 = 16 bytes.
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }
}
