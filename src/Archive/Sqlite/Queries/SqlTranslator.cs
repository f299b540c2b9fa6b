/*
 * Walks an expression tree from the top and builds one Sql from the pieces of its branches. A
 * subtree that never mentions the record becomes a single parameter, and the rest is matched by
 * its kind of node and translated recursively. Text and arguments are joined together, left to
 * right, which keeps each question mark in step with its value. A node without a matching arm ends
 * the translation with NotSupportedException.
 */
using System.Collections;
using System.Linq.Expressions;

namespace Vuvizivavu.Archive;

/// <summary>
/// Turns an expression over a record into SQL. Whatever does not depend on the record is evaluated at once and bound
/// as a parameter, so no value ever becomes part of a statement's text.
/// </summary>
internal sealed class SqlTranslator(TableMapping table, ParameterExpression record)
{
    /// <summary>
    /// Parameters[0] is taken for the record, so the lambda must have at least one parameter. It
    /// serves predicates and sort keys alike.
    /// </summary>
    public static Sql Translate(TableMapping table, LambdaExpression lambda) =>
        new SqlTranslator(table, lambda.Parameters[0]).Translate(lambda.Body);

    /// <summary>
    /// The order of the arms matters. The first takes whole subtrees free of the record, so in r
    /// =&gt; r.Age &gt; limit + 1 the sum is computed here and bound as one value. Calls on string
    /// come before the "Contains" arms, or text.Contains(piece) would be taken for a search in a
    /// collection. The brackets around each binary expression keep the grouping of the tree,
    /// whatever SQL's own precedence.
    /// </summary>
    private Sql Translate(Expression node) => node switch
    {
        _ when !DependsOnRecord(node) => Sql.Parameter(Evaluate(node)),
        MemberExpression member => TranslateMember(member),
        UnaryExpression unary => TranslateUnary(unary),
        BinaryExpression binary =>
            "(" + Translate(binary.Left) + $" {OperatorOf(binary)} " + Translate(binary.Right) + ")",
        MethodCallExpression call when call.Method.DeclaringType == typeof(string) => TranslateTextCall(call),
        MethodCallExpression { Method.Name: "Contains", Object: { } items, Arguments: [var item] } => In(item, items),
        MethodCallExpression { Method.Name: "Contains", Arguments: [var items, var item] } => In(item, items),
        MethodCallExpression
        {
            Method.Name: "Contains", Arguments: [var items, var item, ConstantExpression { Value: null }],
        } => In(item, items),
        _ => throw Unsupported(node),
    };

    /// <summary>
    /// A nullable's Value is just its column, since a missing value is a null there; HasValue
    /// becomes the test for that null. The nullable arms check the owner's type, so a property that
    /// merely shares the name "Value" is refused.
    /// </summary>
    private Sql TranslateMember(MemberExpression node) => (node.Expression, node.Member.Name) switch
    {
        (ParameterExpression, _) => new Sql(table.ColumnOf(node.Member).Quoted),
        ({ } owner, "Value") when IsNullable(owner) => Translate(owner),
        ({ } owner, "HasValue") when IsNullable(owner) => "(" + Translate(owner) + " is not null)",
        ({ } owner, "Length") => "length(" + Translate(owner) + ")",
        _ => throw Unsupported(node),
    };

    private Sql TranslateUnary(UnaryExpression node) => node.NodeType switch
    {
        // A comparison with null is false in C#, so its negation is true; SQL's "not" would leave it unknown.
        ExpressionType.Not when node.Type == typeof(bool) => "(" + Translate(node.Operand) + " is not 1)",
        ExpressionType.Negate => "(-" + Translate(node.Operand) + ")",
        ExpressionType.Convert when node.Type == typeof(object) || IsStoredAlike(node.Type, node.Operand.Type) =>
            Translate(node.Operand),
        ExpressionType.Convert => "cast(" + Translate(node.Operand) + $" as {SqlValues.ColumnType(node.Type)})",
        ExpressionType.ArrayLength => "length(" + Translate(node.Operand) + ")",
        _ => throw Unsupported(node),
    };

    // Not "like", which ignores case and reads wildcards in the value.
    private Sql TranslateTextCall(MethodCallExpression call) => (call.Method.Name, call.Object, call.Arguments) switch
    {
        ("Contains", { } text, [var piece]) => "(instr(" + Translate(text) + ", " + AsText(piece) + ") > 0)",
        ("StartsWith", { } text, [var piece]) => "(instr(" + Translate(text) + ", " + AsText(piece) + ") = 1)",
        ("EndsWith", { } text, [var piece]) =>
            "(substr(" + Translate(text) + ", -length(" + AsText(piece) + "), length(" + AsText(piece) + ")) = "
            + AsText(piece) + ")",
        ("Equals", { } text, [var other]) => "(" + Translate(text) + " is " + Translate(other) + ")",
        ("IsNullOrEmpty", null, [var text]) => "(ifnull(" + Translate(text) + ", '') = '')",
        _ => throw Unsupported(call),
    };

    /// <summary>
    /// A char is bound as a number, so SQLite's char() turns it back into a text of one character
    /// before it is compared with text.
    /// </summary>
    private Sql AsText(Expression node) =>
        node.Type == typeof(char) ? "char(" + Translate(node) + ")" : Translate(node);

    /// <summary>
    /// Serves three forms of Contains: the instance method, the static one, and the static one with
    /// a null comparer. A comparer that is not null matches no arm and is refused.
    /// </summary>
    private Sql In(Expression item, Expression items)
    {
        // The compiler searches an array through a span, which cannot be evaluated to an object.
        if (items is MethodCallExpression { Method.Name: "op_Implicit", Arguments: [var array] })
            items = array;

        // The collection must be known now, because each element needs a parameter of its own. One
        // reached through the record, or a null one, is refused.
        if (DependsOnRecord(items) || Evaluate(items) is not IEnumerable sequence)
            throw Unsupported(items);

        // Copied to an array, so that the question marks and the arguments come from a single
        // enumeration.
        var values = sequence.Cast<object?>().ToArray();
        // Three values give "in (?, ?, ?)". An empty collection gives "in ()", which SQLite
        // accepts and finds false.
        var isListed = Translate(item) + new Sql($" in ({Sql.List(values.Select(_ => "?"))})", values);
        // SQL's "in" never finds a null, so a null among the values needs its own test: for 1 and
        // null the result is "(x in (?, ?) or x is null)". The item is translated a second time
        // there, which repeats its arguments as well.
        return "(" + (values.Contains(null) ? isListed + " or " + Translate(item) + " is null" : isListed) + ")";
    }

    /// <summary>
    /// SQLite's "is" and "is not" treat null as an ordinary value, as C# does. With "=", a
    /// comparison with a bound null would be unknown and match no row. Adding texts is left out,
    /// because "+" in SQL would add them as numbers.
    /// </summary>
    private static string OperatorOf(BinaryExpression node) => node.NodeType switch
    {
        ExpressionType.Equal => "is",
        ExpressionType.NotEqual => "is not",
        ExpressionType.LessThan => "<",
        ExpressionType.LessThanOrEqual => "<=",
        ExpressionType.GreaterThan => ">",
        ExpressionType.GreaterThanOrEqual => ">=",
        ExpressionType.AndAlso => "and",
        ExpressionType.OrElse => "or",
        ExpressionType.And => "&",
        ExpressionType.Or => "|",
        ExpressionType.Add when node.Type != typeof(string) => "+",
        ExpressionType.Subtract => "-",
        ExpressionType.Multiply => "*",
        ExpressionType.Divide => "/",
        ExpressionType.Modulo => "%",
        _ => throw Unsupported(node),
    };

    private bool DependsOnRecord(Expression node)
    {
        // A new search for each question, because IsFound is never set back to false.
        var search = new ParameterSearch(record);
        search.Visit(node);
        return search.IsFound;
    }

    /// <summary>
    /// The conversion to object boxes value types, so that one delegate type fits every node. The
    /// delegate runs only once, so it is interpreted, which spares the cost of compiling it.
    /// Captured variables are read at this moment; later changes to them do not reach the query.
    /// </summary>
    private static object? Evaluate(Expression node) => Expression
        .Lambda<Func<object?>>(Expression.Convert(node, typeof(object)))
        .Compile(preferInterpretation: true)();

    private static bool IsNullable(Expression node) => Nullable.GetUnderlyingType(node.Type) is not null;

    /// <summary>
    /// Compares column types rather than .NET types, so a conversion that changes nothing in the
    /// database adds no cast.
    /// </summary>
    private static bool IsStoredAlike(Type one, Type other) => SqlValues.ColumnType(one) == SqlValues.ColumnType(other);

    private static NotSupportedException Unsupported(Expression node) => new($"{node} has no form in SQL.");

    private sealed class ParameterSearch(ParameterExpression parameter) : ExpressionVisitor
    {
        public bool IsFound { get; private set; }

        protected override Expression VisitParameter(ParameterExpression node)
        {
            // Keeps an earlier hit when further parameters follow. The comparison is by reference,
            // so the parameter of a nested lambda does not count as the record.
            IsFound |= node == parameter;
            return node;
        }
    }
}
