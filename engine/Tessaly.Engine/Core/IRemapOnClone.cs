using System;

namespace Tessaly.Engine;

/// <summary>
/// A field value that holds references to objects (such as an event bound to a component's method): cloning
/// gives each copy its own value, pointing into the copied hierarchy where the original pointed into its own.
/// </summary>
internal interface IRemapOnClone
{
    object CloneRemapped(Func<Object, Object> remap);
}
