/*
 * Reports an error wherever code tests a stored engine object for null. Initialize registers Check
 * for the kinds of operation that can hold such a test. Check gets the tested operand from
 * TestedForNull, strips implicit conversions, and reports it if IsStored and IsEngineObject both
 * agree. The methods share no mutable state, which the concurrent execution enabled here requires.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Daduvu.Analyzers;

/// <summary>
/// Refuses null tests on stored engine objects, since a destroyed object is absent without being null.
/// The result of a call may be tested for null: searches and <c>OrNull</c> never return a destroyed object.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "DAD001",
        "A destroyed object is not null",
        "'{0}' may be destroyed without being null: test it with Exists(), or go through OrNull()",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterOperationAction(
            Check,
            OperationKind.Binary,
            OperationKind.IsPattern,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment);
    }

    private static void Check(OperationAnalysisContext context)
    {
        var tested = TestedForNull(context.Operation);
        // A comparison with null may wrap its operand in an implicit conversion to a base type.
        // Without unwrapping, IsStored would see the conversion and miss the field beneath. An
        // explicit cast is kept, so a test on one is not reported.
        while (tested is IConversionOperation { IsImplicit: true } conversion)
            tested = conversion.Operand;

        if (tested is not null && IsStored(tested) && IsEngineObject(tested.Type))
            context.ReportDiagnostic(Diagnostic.Create(Rule, tested.Syntax.GetLocation(), tested.Syntax));
    }

    /// <summary>
    /// Gives the operand that is tested, or null if the operation tests nothing for null. Both
    /// "door == null" and "null == door" give door, and "door ?? other" gives door alone.
    /// </summary>
    private static IOperation? TestedForNull(IOperation operation) => operation switch
    {
        IBinaryOperation test when IsNull(test.RightOperand) => test.LeftOperand,
        IBinaryOperation test when IsNull(test.LeftOperand) => test.RightOperand,
        IIsPatternOperation test when IsNullTest(test.Pattern) => test.Value,
        IConditionalAccessOperation access => access.Operation,
        ICoalesceOperation coalesce => coalesce.Value,
        ICoalesceAssignmentOperation assignment => assignment.Target,
        _ => null,
    };

    /// <summary>
    /// HasValue tells a constant that is null from an expression that has no constant value.
    /// </summary>
    private static bool IsNull(IOperation operation) => operation.ConstantValue is { HasValue: true, Value: null };

    /// <summary>
    /// Negation is looked through, so "is not null" counts like "is null". A pattern such as "is {
    /// }" matches the type that the value already has, so it excludes null; "is Door { }" on a
    /// field of a base type asks for a narrower type and is let through.
    /// </summary>
    private static bool IsNullTest(IPatternOperation pattern) => pattern switch
    {
        INegatedPatternOperation negated => IsNullTest(negated.Pattern),
        IConstantPatternOperation constant => IsNull(constant.Value),
        IRecursivePatternOperation shape => SymbolEqualityComparer.Default.Equals(shape.InputType, shape.MatchedType),
        _ => false,
    };

    /// <summary>
    /// An indexer is a property reference, so an element of a list counts as stored, just like one
    /// of an array.
    /// </summary>
    private static bool IsStored(IOperation operation) =>
        operation is IMemberReferenceOperation or ILocalReferenceOperation or IParameterReferenceOperation or IArrayElementReferenceOperation;

    /// <summary>
    /// Climbs the base types until one has the name, whatever its namespace, or none is left. A
    /// type parameter counts if one of its constraints does, as with "where T : Door" for a Door
    /// derived from EngineObject.
    /// </summary>
    private static bool IsEngineObject(ITypeSymbol? type) => type switch
    {
        null => false,
        ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(IsEngineObject),
        _ => type.Name == "EngineObject" || IsEngineObject(type.BaseType),
    };
}
