namespace Quorvane.Engine;

/// <summary>A value held by a component that a copy of the object must not share with its template (event listener lists).</summary>
internal interface ICopiedWithObject
{
    object CopyForClone();
}
