namespace Quorvane.Engine;

/// <summary>
/// Puts a component class earlier (lower value) or later in the begin and update order.
/// Components without it have order 0; ties go by creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
