/*
 * Carries a broken rule out of a handler before Call.Save runs; ApiRoutes.Map catches it and
 * answers with Code.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quellfire.Server;

/// <summary>Ends a request with a return code and undoes whatever it had changed.</summary>
internal sealed class Refusal(ReturnCode code) : Exception(code.ToString())
{
    public ReturnCode Code { get; } = code;

    public static void Unless([DoesNotReturnIf(false)] bool holds, ReturnCode code)
    {
        if (!holds)
        {
            throw new Refusal(code);
        }
    }

    public static T IfMissing<T>(T? value, ReturnCode code = ReturnCode.NotFound)
        where T : class => value ?? throw new Refusal(code);

    /// <summary>
    /// Both ends are allowed: with 100 and 1999, those two pass, 99 and 2000 do not.
    /// </summary>
    public static void UnlessWithin(int amount, int least, int most) =>
        Unless(amount >= least && amount <= most, ReturnCode.AmountOutOfBounds);
}
