/*
 * Checks the text file of banned symbols against the real types by reflection. Entries are parsed
 * once into pairs of documentation id and reason, which all the tests share. For methods, the ids
 * are grouped by name, the type is looked up, and an id is built for each public overload to be
 * compared with the list. NameOf and Split take ids apart; DocId and TypeId build them, and must
 * follow the list's notation exactly because the comparison is by plain string.
 */
using System.Reflection;

namespace Zorpa.Engine.Tests;

/// <summary>
/// The banned-symbol list is read by the analyzer one signature at a time: an overload left out, or a property
/// written as its accessor method, is silently allowed. These checks keep the list whole.
/// </summary>
public sealed class BannedSymbolsTests
{
    /// <summary>
    /// Blank lines and // comments are skipped. The cut is at the first semicolon, so a reason may
    /// contain more of them; a line with none throws here and fails every test in the class.
    /// </summary>
    private static readonly IReadOnlyList<(string Id, string Reason)> Entries = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "BannedSymbols.txt"))
        .Where(l => l.Length > 0 && !l.StartsWith("//", StringComparison.Ordinal))
        .Select(l => (l[..l.IndexOf(';', StringComparison.Ordinal)], l[(l.IndexOf(';', StringComparison.Ordinal) + 1)..]))
        .ToList();

    [Fact]
    public void Every_entry_says_why()
    {
        Assert.NotEmpty(Entries);
        Assert.All(Entries, e => Assert.False(string.IsNullOrWhiteSpace(e.Reason), e.Id + " has no reason"));
    }

    [Fact]
    public void A_banned_method_is_banned_in_every_public_overload()
    {
        var missing = new List<string>();
        var banned = Entries.Where(e => e.Id.StartsWith("M:", StringComparison.Ordinal)).Select(e => e.Id).ToHashSet();
        // Overloads share a name once the parameter list is cut off, so each group holds the
        // banned overloads of one method.
        foreach (var group in banned.GroupBy(NameOf))
        {
            var (type, member) = Split(group.Key);
            var overloads = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static).Where(m => m.Name == member).ToList();
            // A misspelled or removed method would otherwise give no overloads, and so nothing
            // missing, and pass unnoticed.
            Assert.True(overloads.Count > 0, group.Key + " names no public method");
            missing.AddRange(overloads.Select(DocId).Where(id => !banned.Contains(id)));
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Properties_are_banned_as_properties_not_as_their_accessors()
    {
        // The analyzer does not match a generic type's property read through "M:...get_Name".
        Assert.DoesNotContain(Entries, e => e.Id.StartsWith("M:", StringComparison.Ordinal) && NameOf(e.Id).Split('.')[^1].StartsWith("get_", StringComparison.Ordinal));
        foreach (var (id, _) in Entries.Where(e => e.Id.StartsWith("P:", StringComparison.Ordinal)))
        {
            var (type, member) = Split(id[2..]);
            Assert.True(type.GetProperty(member) != null, id + " names no property");
        }
    }

    /// <summary>
    /// Drops the two-character kind prefix and the parameter list:
    /// M:System.Math.Max(System.Int32,System.Int32) becomes System.Math.Max. The list must go
    /// before Split looks for the last dot, as parameter types contain dots too.
    /// </summary>
    private static string NameOf(string id)
    {
        var paren = id.IndexOf('(', StringComparison.Ordinal);
        return (paren < 0 ? id : id[..paren])[2..];
    }

    private static (Type Type, string Member) Split(string name)
    {
        var dot = name.LastIndexOf('.');
        var typeName = name[..dot];
        // Type.GetType needs an assembly name for types outside the core library and the calling
        // assembly, so System.Runtime is tried next and then every assembly loaded so far. A type
        // found nowhere throws, so a wrong name cannot pass.
        var type = typeof(object).Assembly.GetType(typeName) ?? Type.GetType(typeName + ", System.Runtime")
            ?? AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(typeName)).FirstOrDefault(t => t != null)
            ?? throw new InvalidOperationException("no type " + typeName);
        return (type, name[(dot + 1)..]);
    }

    private static string DocId(MethodInfo method)
    {
        var parameters = method.GetParameters();
        // A generic method carries its number of type parameters after two backticks, as in ``1. A
        // method without parameters gets no parentheses at all.
        var generic = method.IsGenericMethodDefinition ? "``" + method.GetGenericArguments().Length : "";
        var list = parameters.Length == 0 ? "" : "(" + string.Join(",", parameters.Select(p => TypeId(p.ParameterType))) + ")";
        return "M:" + method.DeclaringType!.FullName!.Replace('+', '.') + "." + method.Name + generic + list;
    }

    /// <summary>
    /// Writes a parameter type in documentation-id form, peeling off one layer per call: ref int
    /// gives System.Int32@, and List&lt;string&gt;[] gives
    /// System.Collections.Generic.List{System.String}[].
    /// </summary>
    private static string TypeId(Type type)
    {
        if (type.IsByRef) return TypeId(type.GetElementType()!) + "@";
        if (type.IsArray) return TypeId(type.GetElementType()!) + "[]";
        // Two backticks mark a type parameter of the method, one marks a parameter of the
        // declaring type; the number is its position, from 0.
        if (type.IsGenericParameter) return (type.DeclaringMethod != null ? "``" : "`") + type.GenericParameterPosition;
        if (!type.IsGenericType) return type.FullName!.Replace('+', '.');
        var definition = type.GetGenericTypeDefinition().FullName!;
        // The reflection name ends in a backtick and a count, such as List`1; that part is cut and
        // the arguments are written in braces instead.
        return definition[..definition.IndexOf('`', StringComparison.Ordinal)] + "{" + string.Join(",", type.GetGenericArguments().Select(TypeId)) + "}";
    }
}
