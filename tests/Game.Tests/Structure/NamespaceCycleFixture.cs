// Small namespaces that depend on each other in known ways, read by the namespace-cycle test.

namespace Rerodazuvev.Game.Tests.Structure.Fixture.FieldA
{
    public sealed class A { public FieldB.B? Other; }
}

namespace Rerodazuvev.Game.Tests.Structure.Fixture.FieldB
{
    /// <summary>
    /// The return type is object, so only the constructor call in the body points back to FieldA.
    /// </summary>
    public sealed class B { public static object Make() => new FieldA.A(); }
}

namespace Rerodazuvev.Game.Tests.Structure.Fixture.TokenA
{
    public sealed class A : TokenB.B;
}

namespace Rerodazuvev.Game.Tests.Structure.Fixture.TokenB
{
    /// <summary>
    /// The signature names just Type; the way back is the type token that typeof loads in the body.
    /// </summary>
    public class B { public static Type Back() => typeof(TokenA.A); }
}

namespace Rerodazuvev.Game.Tests.Structure.Fixture.LambdaA
{
    public static class A { public static int Count(LambdaB.B b) => b.Count; }
}

namespace Rerodazuvev.Game.Tests.Structure.Fixture.LambdaB
{
    public sealed class B
    {
        public int Count => 0;
        /// <summary>
        /// The call back to LambdaA sits in the lambda's body, which is compiled into a separate
        /// method.
        /// </summary>
        public Func<int> Later() => () => LambdaA.A.Count(this);
    }
}

namespace Rerodazuvev.Game.Tests.Structure.Fixture.SpecA
{
    [SpecB.Tag]
    public sealed class A;
}

namespace Rerodazuvev.Game.Tests.Structure.Fixture.SpecB
{
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class TagAttribute : Attribute;

    public static class B
    {
        /// <summary>
        /// SpecA.A appears solely as a type argument of the two generic calls, never in a signature
        /// here.
        /// </summary>
        public static int Size() => Array.Empty<SpecA.A>().Length + Default<SpecA.A>();
        static int Default<T>() => 0;
    }
}

namespace Rerodazuvev.Game.Tests.Structure.Fixture.OneWayA
{
    public sealed class A { public OneWayB.B? Next; }
}

namespace Rerodazuvev.Game.Tests.Structure.Fixture.OneWayB
{
    /// <summary>
    /// Refers to nothing in OneWayA, so this pair must not be reported.
    /// </summary>
    public sealed class B { public static int Seven() => 7; }
}
