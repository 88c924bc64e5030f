/*
 * Copies a sheet's tree into a new one, starting at the root with no variables. Copy makes an
 * element and fills in its attributes, AddChildren walks the nodes below it, and Add either
 * carries out a control element or goes back to Copy, so the three recurse together. What is known
 * at each point travels in an immutable Scope: a step that changes it hands on a new one, so no
 * branch, turn or call disturbs the variables of another.
 */
using System.Collections.Immutable;
using System.Xml;
using System.Xml.Linq;
using TableSources;
using Tools.Packing;
using Variables = System.Collections.Immutable.ImmutableDictionary<string, string>;

namespace Tools.Art;

/// <summary>
/// Turns a sheet into plain SVG by carrying out its "for", "let", "if" and "call" elements and filling in its
/// formulas. Every element of the result carries its <see cref="Origin"/>.
/// </summary>
internal sealed class SheetExpander(NameTable macros)
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Depth counts from 0 at the root, so 32 calls may nest and the next one inside them throws.
    /// </summary>
    private const int DeepestCall = 32;

    private sealed record Scope(SourceFile File, Variables Variables, int CallDepth);

    public XElement Expand(SourceFile file, XElement root) =>
        Copy(root, new Scope(file, ImmutableDictionary<string, string>.Empty, 0));

    private static Origin OriginOf(XElement element, Scope scope) => new(scope.File, ((IXmlLineInfo)element).LineNumber);

    private static string Required(XElement element, string attribute) =>
        (string?)element.Attribute(attribute)
        ?? throw new FormatException($"<{element.Name.LocalName}> needs the attribute \"{attribute}\"");

    private static Scope With(Scope scope, XAttribute variable, string value) =>
        scope with { Variables = scope.Variables.SetItem(variable.Name.LocalName, value) };

    /// <summary>
    /// Each attribute is filled from the scope that the one before it made, so their order counts:
    /// with a="2" and then b="{a}", b sees the 2; the other way round it sees only an outer a.
    /// </summary>
    private static Scope Assign(Scope scope, IEnumerable<XAttribute> variables) =>
        variables.Aggregate(
            scope, (sofar, variable) => With(sofar, variable, Formula.Fill(variable.Value, sofar.Variables)));

    private XElement Copy(XElement element, Scope scope)
    {
        var copy = new XElement(Svg + element.Name.LocalName);
        copy.AddAnnotation(OriginOf(element, scope));
        // The root does not come through AddChildren, so this guard is what gives errors in the
        // root's own attributes a place.
        Guard(element, scope, () =>
        {
            // The local name alone, so that "xlink:href" and "href" are one attribute.
            foreach (var attribute in element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
                copy.SetAttributeValue(attribute.Name.LocalName, Formula.Fill(attribute.Value, scope.Variables));

            AddChildren(copy, element, scope);
        });
        return copy;
    }

    private static void Guard(XElement element, Scope scope, Action work)
    {
        // The checks in this class throw FormatException without knowing where they are; the
        // element's file and line are added here. Other exceptions pass through unchanged.
        try
        {
            work();
        }
        catch (FormatException error)
        {
            throw OriginOf(element, scope).Error(error.Message);
        }
    }

    private void AddChildren(XElement target, XElement source, Scope scope)
    {
        // The scope is replaced as the walk goes on, so a "let" reaches only the siblings after it
        // and what they contain, and ends with its parent. XML comments are dropped.
        foreach (var node in source.Nodes())
        {
            if (node is XText text)
                target.Add(Formula.Fill(text.Value, scope.Variables));
            else if (node is XElement child)
                Guard(child, scope, () => scope = Add(target, child, scope));
        }
    }

    /// <returns>The scope of the elements that follow.</returns>
    private Scope Add(XElement target, XElement element, Scope scope)
    {
        switch (element.Name.LocalName)
        {
            case "let":
                return Assign(scope, element.Attributes());
            case "for":
                AddLoop(target, element, scope);
                break;
            case "if":
                // The outer braces are cut off first, so "{n}" and "n" are the same test. A "let"
                // in the body ends there, as the scope returned below is the outer one.
                if (Formula.IsTrue(Formula.Evaluate(Required(element, "test").Trim('{', '}'), scope.Variables)))
                    AddChildren(target, element, scope);
                break;
            case "call":
                AddCall(target, element, scope);
                break;
            case "macro" or "title" or "desc":
                break;
            default:
                target.Add(Copy(element, scope));
                break;
        }

        return scope;
    }

    private void AddLoop(XElement target, XElement loop, Scope scope)
    {
        // The lists are all filled from the scope outside the loop, so one cannot use the variable
        // of another.
        var lists = loop.Attributes()
            .Select(variable => (Variable: variable, Values: Formula.List(Formula.Fill(variable.Value, scope.Variables))))
            .ToList();
        // No attributes give 0 distinct lengths, and lists of 3 and 2 values give 2, so both fail.
        // Lists that are all empty give 1 and pass, and the loop then adds nothing.
        if (lists.Select(list => list.Values.Length).Distinct().Count() != 1)
            throw new FormatException("<for> needs one or more lists of the same length");

        for (int turn = 0; turn < lists[0].Values.Length; turn++)
        {
            var inner = lists.Aggregate(scope, (sofar, list) => With(sofar, list.Variable, list.Values[turn]));
            AddChildren(target, loop, inner);
        }
    }

    private void AddCall(XElement target, XElement call, Scope scope)
    {
        if (scope.CallDepth == DeepestCall)
            throw new FormatException("macros call each other without end");

        string id = Formula.Fill(Required(call, "macro"), scope.Variables);
        var (file, macro) = macros.Find(id, OriginOf(call, scope), scope.File);
        // Only the file and the depth change, so the macro still sees the caller's variables. The
        // file must be the macro's own, because the line numbers of its elements count in that
        // file.
        var inner = scope with { File = file, CallDepth = scope.CallDepth + 1 };
        foreach (var argument in call.Attributes().Where(attribute => attribute.Name != "macro"))
            inner = With(inner, argument, Formula.Fill(argument.Value, scope.Variables));

        // A default applies only where the call lacks that attribute, and it then hides a caller's
        // variable of the same name. Defaults are filled after the arguments, so they can use
        // them.
        var defaults = macro.Attributes().Where(given => given.Name != "id" && call.Attribute(given.Name) is null);
        AddChildren(target, macro, Assign(inner, defaults));
    }
}
