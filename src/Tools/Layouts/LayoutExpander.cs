/*
 * Expands layout elements recursively into new ones that the compiler can read. Expand walks a
 * list of siblings with a Scope, which carries the variables, the macros being expanded and the
 * content for Slot. For an ordinary element, Resolve merges styles and attributes into a copy, and
 * Complete either attaches the expanded children or replaces the element with its macro's body.
 * Copying matters because a macro's body or a style is read again at its next use.
 */
using System.Collections.Immutable;
using TableSources;
using Tools.Packing;

namespace Tools.Layouts;

/// <summary>Works out a layout's styles, macros, loops, conditions and {formulas}, leaving plain elements.</summary>
internal sealed class LayoutExpander(LayoutKit kit)
{
    private const int DeepestStyle = 8;

    public List<LayoutElement> Expand(List<LayoutElement> elements) => Expand(elements, new Scope(kit.Constants, [], []));

    private List<LayoutElement> Expand(List<LayoutElement> sources, Scope scope)
    {
        var result = new List<LayoutElement>();
        foreach (var source in sources)
        {
            // The condition is tested first, so it can also drop a Let, Slot or For.
            if (source.Attributes.TryGetValue("if", out var test) && !Formula.IsTrue(test.Fill(scope.Variables).Text))
                continue;

            // Replaces the local scope, so the variables reach later siblings and what is inside
            // them, but not earlier siblings or the parent.
            if (source.Name == "Let")
                scope = scope with { Variables = source.Assign(scope.Variables) };
            else if (source.Name == "Slot")
                result.AddRange(scope.Slot);
            else if (source.Name == "For")
                result.AddRange(Rounds(source, scope).SelectMany(round => Expand(source.Children, round)));
            else
                result.AddRange(Complete(Resolve(source, scope), Expand(source.Children, scope), scope));
        }

        return result;
    }

    /// <summary>The element with its styles applied and its formulas filled in, as yet without children.</summary>
    private LayoutElement Resolve(LayoutElement source, Scope scope)
    {
        var element = new LayoutElement(source.Name, source.Origin);
        Apply(source, element, scope.Variables, depth: 0);
        return element;
    }

    /// <summary>
    /// Styles go in before the element's own attributes, which therefore win; "with" and "bind" add
    /// up instead. A style sees the kit's constants, not the variables around the element. Nine
    /// styles may be nested in one another; a tenth raises the error, which also ends a style that
    /// includes itself.
    /// </summary>
    private void Apply(LayoutElement source, LayoutElement target, ImmutableDictionary<string, string> variables, int depth)
    {
        if (source.Attributes.TryGetValue("style", out var styles))
        {
            foreach (var name in styles.Fill(variables).Words)
            {
                if (!kit.Styles.TryGetValue(name, out var style) || depth > DeepestStyle)
                    throw new ContentException(styles.Origin, $"There is no style '{name}', or it includes itself.");
                Apply(style, target, kit.Constants, depth + 1);
            }
        }

        foreach (var (name, value) in source.Attributes)
        {
            if (name is "style" or "if")
                continue;

            // An attribute that only passes on an empty parameter counts as not written.
            var filled = value.Fill(variables);
            // If "{width}" fills to nothing, the attribute is dropped and a style's value or a
            // macro's fallback stands; an attribute written as empty is kept.
            if (filled.Text.Length > 0 || value.Text.Length == 0)
                target.Override(name, filled);
        }
    }

    /// <summary>
    /// The children arrive already expanded in the caller's scope, so a macro used within its own
    /// content still expands.
    /// </summary>
    private List<LayoutElement> Complete(LayoutElement element, List<LayoutElement> children, Scope scope)
    {
        // Inside a macro its own name means the component, so <Button> can be a dressed Button.
        if (!kit.Macros.TryGetValue(element.Name, out var macro) || scope.Expanding.Contains(element.Name))
        {
            element.Children.AddRange(children);
            return [element];
        }

        var content = children.FindAll(child => !child.IsAddition);
        // The body starts from the constants and does not see the caller's variables; what it
        // needs comes in as parameters.
        var inner = new Scope(kit.Constants, scope.Expanding.Add(element.Name), content);
        // Parameters are set in order, so a fallback can use the ones before it. Taking them off
        // the element leaves the attributes meant for the root.
        foreach (var (parameter, fallback) in macro.Attributes)
            inner = inner.With(parameter, (element.Take(parameter) ?? fallback.Fill(inner.Variables)).Text);

        var body = Expand(macro.Children, inner);
        // Leftover attributes need a single root to go to, so with no root or several they are an
        // error.
        if (body is not [var root])
        {
            return element.Attributes.Count == 0
                ? body
                : throw new ContentException(element.Origin, $"<{element.Name}> has no '{element.Attributes.GetAt(0).Key}'.");
        }

        // Later errors about the root then point to where the macro was used.
        root.Origin = element.Origin;
        foreach (var (name, value) in element.Attributes)
            root.Override(name, value);
        // Slot has already placed the content, so only the With and Item children are added here.
        // Without a Slot in the macro, the root gets all children.
        root.Children.AddRange(HasSlot(macro) ? children.Except(content) : children);
        return body;
    }

    private static bool HasSlot(LayoutElement element) => element.Name == "Slot" || element.Children.Exists(HasSlot);

    /// <summary>One scope for each round of a For, whose attributes are lists that advance together.</summary>
    private static IEnumerable<Scope> Rounds(LayoutElement loop, Scope scope)
    {
        var lists = loop.Attributes.Where(list => list.Key != "if")
            .Select(list => (Name: list.Key, Values: Formula.List(list.Value.Fill(scope.Variables).Text)))
            .ToList();
        // Having no list at all fails here too, as the number of distinct lengths is then 0. Lists
        // that are all empty pass and give no rounds.
        if (lists.DistinctBy(list => list.Values.Length).Count() != 1)
            throw new ContentException(loop.Origin, "<For> needs one or more lists of the same length.");

        return Enumerable.Range(0, lists[0].Values.Length)
            .Select(round => lists.Aggregate(scope, (sofar, list) => sofar.With(list.Name, list.Values[round])));
    }

    private sealed record Scope(
        ImmutableDictionary<string, string> Variables, ImmutableHashSet<string> Expanding, List<LayoutElement> Slot)
    {
        public Scope With(string name, string value) => this with { Variables = Variables.SetItem(name, value) };
    }
}
