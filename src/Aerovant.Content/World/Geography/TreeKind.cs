namespace Aerovant.Content;

/// <summary>The kinds of tree, in the order of a terrain's prototypes.</summary>
public enum TreeKind
{
    Oak,
    Poplar,
    Pine,
    Palm,
    Scrub,
    Boulder,
}
