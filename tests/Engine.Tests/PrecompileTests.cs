/*
 * Checks that Precompile leaves less to compile when async methods and lists of value types first
 * run, by counting the methods that the JIT compiles on the current thread. The async tests run a
 * precompiled class and a twin with the same code and compare the two counts; the list tests
 * demand that nothing at all is compiled. The order matters: warm the pump, precompile, prepare
 * the test's own code, then measure. Pump keeps the continuations on the measuring thread, since
 * work done on other threads would be missing from the count.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Purrloom.Engine.Tests;

public sealed class PrecompileTests
{
    /// <summary>
    /// DeclaredOnly leaves out what is inherited, such as the methods of Object, which are not the
    /// test's own code.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void Async_methods_compiled_ahead_compile_less_when_they_first_run()
    {
        using var pump = new Pump();
        // Compiles the pump's loop and the path of Task.Yield first, so that their cost falls on
        // neither count.
        pump.Run(Warm.Run);
        Precompile.Types(typeof(List<Mark>), typeof(List<Mark>.Enumerator), typeof(Mark));
        Precompile.AsyncMethods(typeof(Waits));

        // The test's own code is not precompiled; only what it calls is under test. The twin is the same code, left to
        // compile as it runs, after the other has compiled what they share.
        PrepareOwnCode(typeof(Waits), typeof(Twin));

        var (ahead, aheadTotal) = Compiled(pump, Waits.Run);
        var (asRun, twinTotal) = Compiled(pump, Twin.Run);

        // The sum is 2 from Value plus 4 from the second mark. Equal totals show that both classes
        // did the same work.
        Assert.Equal((6, 6), (aheadTotal, twinTotal));

        // Nearly half of it is left when the boxes of the methods that answer nothing, such as Nothing, are not compiled.
        Assert.InRange(ahead, 0, asRun / 3);
    }

    [Fact]
    public void Async_methods_that_return_a_plain_task_are_compiled_ahead_as_well()
    {
        using var pump = new Pump();
        pump.Run(Warm.Run);
        // Pause returns a Task without a result, unlike Value in Waits, which returns a Task<int>.
        Precompile.AsyncMethods(typeof(Pauses));
        PrepareOwnCode(typeof(Pauses), typeof(TwinPauses));

        var (ahead, aheadTotal) = Compiled(pump, Pauses.Run);
        var (asRun, twinTotal) = Compiled(pump, TwinPauses.Run);

        Assert.Equal((2, 2), (aheadTotal, twinTotal));
        // The division rounds down: if the twin compiles 20 methods, the precompiled one may
        // compile at most 6.
        Assert.InRange(ahead, 0, asRun / 3);
    }

    [Fact]
    public void The_async_local_functions_of_a_generic_method_are_compiled_ahead_as_it_is_called()
    {
        using var pump = new Pump();
        pump.Run(Warm.Run);
        // The type arguments must match the later call with T = int, because the JIT compiles
        // generic code separately for each value type.
        Precompile.AsyncMethods([typeof(Queue)], [typeof(int)]);
        PrepareOwnGenericCode([typeof(int)], typeof(Queue), typeof(TwinQueue));

        // The lambda is compiled inside the measurement, which adds the same to both counts. The
        // inner Task.Run works on a pool thread, so what is compiled there is not counted.
        var (ahead, aheadTotal) = Compiled(pump, () => Queue.After(Task.CompletedTask, 3));
        var (asRun, twinTotal) = Compiled(pump, () => TwinQueue.After(Task.CompletedTask, 3));

        Assert.Equal((3, 3), (aheadTotal, twinTotal));
        Assert.InRange(ahead, 0, asRun / 3);
    }

    [Fact]
    public void A_list_of_a_value_type_is_used_without_compiling_any_more_of_it()
    {
        Precompile.Lists<Spot>();
        // GetMethods does not return constructors, so the one of Spot is appended below. With the
        // test's own code prepared, whatever is still compiled belongs to the list.
        MethodBase[] own = [typeof(PrecompileTests).GetMethod(nameof(Fill), Declared)!, .. typeof(Spot).GetMethods(Declared)];
        foreach (var method in own.Append(typeof(Spot).GetConstructor([typeof(int)])!))
            RuntimeHelpers.PrepareMethod(method.MethodHandle);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        // The empty list is created here, inside the measurement, so its constructor must have
        // been precompiled too.
        var total = Fill([]);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(5, total);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void A_list_of_a_value_type_named_at_run_time_is_compiled_as_one_named_in_code()
    {
        // Takes the element type as a Type object instead of a type argument; the result must be
        // just as complete.
        Precompile.Lists(typeof(Place));
        MethodBase[] own = [typeof(PrecompileTests).GetMethod(nameof(Visit), Declared)!, .. typeof(Place).GetMethods(Declared)];
        foreach (var method in own.Append(typeof(Place).GetConstructor([typeof(int)])!))
            RuntimeHelpers.PrepareMethod(method.MethodHandle);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var total = Visit([]);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(5, total);
        Assert.Equal(0, compiled);
    }

    [Fact]
    public void The_async_methods_of_an_owner_are_found_only_where_they_are()
    {
        Assert.NotEmpty(Precompile.AsyncMachines(typeof(Waits), []));
        Assert.NotEmpty(Precompile.AsyncMachines(typeof(Queue), [typeof(int)]));
        // After has one type parameter, so two arguments fit no method of Queue and nothing is
        // found.
        Assert.Empty(Precompile.AsyncMachines(typeof(Queue), [typeof(int), typeof(int)]));
        Assert.Empty(Precompile.AsyncMachines(typeof(Mark), []));
    }

    /// <summary>
    /// Passes when neither call throws, for open generic types, primitives and owners without async
    /// methods alike.
    /// </summary>
    [Fact]
    public void Owners_without_async_methods_and_types_of_every_kind_are_passed_over() => Assert.Null(Record.Exception(() =>
    {
        Precompile.AsyncMethods(typeof(PrecompileTests), typeof(Mark), typeof(List<>), typeof(string));
        Precompile.Types(typeof(Dictionary<Mark, string>), typeof(int), typeof(List<>));
    }));

    private readonly record struct Mark(int Value);

    /// <summary>
    /// Spot, Place and Mark are separate types although they look the same. Each gives List its own
    /// compiled code, so one test cannot compile the list that another measures.
    /// </summary>
    private readonly record struct Spot(int Value);

    private readonly record struct Place(int Value);

    /// <summary>
    /// Uses Add, the enumerator, Count and Clear, the members whose compilation is measured. The
    /// factor Count / Count is 2 / 2 = 1 for an empty start: it calls Count without changing the
    /// total of 5.
    /// </summary>
    private static int Fill(List<Spot> spots)
    {
        spots.Add(new Spot(2));
        spots.Add(new Spot(3));
        var total = 0;
        foreach (var spot in spots)
            total += spot.Value;
        total *= spots.Count / spots.Count;
        spots.Clear();
        return total;
    }

    private static int Visit(List<Place> places)
    {
        places.Add(new Place(2));
        places.Add(new Place(3));
        var total = 0;
        foreach (var place in places)
            total += place.Value;
        total *= places.Count / places.Count;
        places.Clear();
        return total;
    }

    /// <summary>
    /// The compiler turns an async method into a state machine, a private type nested in its owner,
    /// so the nested types are prepared along with the owner. This works for owners that are not
    /// generic; the method below handles generic methods.
    /// </summary>
    private static void PrepareOwnCode(params Type[] owners)
    {
        foreach (var owner in owners)
        {
            foreach (var type in (Type[])[owner, .. owner.GetNestedTypes(BindingFlags.NonPublic)])
            {
                foreach (var method in type.GetMethods(Declared).Where(method => !method.IsAbstract))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    /// <summary>The owners' generic methods, their closures and what lies in these, as called with the arguments.</summary>
    private static void PrepareOwnGenericCode(Type[] arguments, params Type[] owners)
    {
        // Generic code can be prepared only for given type arguments, so their handles go along
        // with the method handle.
        RuntimeTypeHandle[] handles = [.. arguments.Select(argument => argument.TypeHandle)];
        foreach (var method in owners.SelectMany(owner => owner.GetMethods(Declared)).Where(method => method.IsGenericMethodDefinition))
            RuntimeHelpers.PrepareMethod(method.MakeGenericMethod(arguments).MethodHandle, handles);

        // What Later captures lives in a generic closure class nested in the owner, and Later's
        // state machine is nested in that closure. Hence the two levels of types.
        foreach (var closure in owners.SelectMany(owner => owner.GetNestedTypes(BindingFlags.NonPublic)).Where(type => type.IsGenericTypeDefinition))
        {
            foreach (var type in closure.GetNestedTypes(BindingFlags.NonPublic).Prepend(closure))
            {
                // A nested type repeats the type parameters of the closure around it, so the same
                // arguments construct both.
                var constructed = type.MakeGenericType(arguments);
                // Constructors are added because calling After creates the closure through one.
                foreach (var method in constructed.GetMethods(Declared).Cast<MethodBase>().Concat(constructed.GetConstructors(Declared)))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, handles);
            }
        }
    }

    /// <summary>
    /// Counts the methods compiled on this thread between start and end. The pump must therefore
    /// run on the calling thread, as Run does.
    /// </summary>
    private static (long Methods, int Result) Compiled(Pump pump, Func<Task<int>> start)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = pump.Run(start);
        return (JitInfo.GetCompiledMethodCount(currentThread: true) - before, result);
    }

    private static class Waits
    {
        public static async Task<int> Run()
        {
            var marks = new List<Mark>();
            await Nothing();
            marks.Add(new Mark(await Value()));
            marks.Add(new Mark(4));
            var total = 0;
            foreach (var mark in marks)
                total += mark.Value;
            return total;
        }

        /// <summary>
        /// Task.Yield never completes at once, so the method really suspends and goes through the
        /// code that boxes and resumes its state machine.
        /// </summary>
        private static async Task Nothing() => await Task.Yield();

        private static async Task<int> Value()
        {
            await Task.Yield();
            return 2;
        }
    }

    /// <summary>
    /// Must stay the same code as Waits: any difference would shift its count and make the
    /// comparison meaningless. The same holds for TwinPauses and TwinQueue.
    /// </summary>
    private static class Twin
    {
        public static async Task<int> Run()
        {
            var marks = new List<Mark>();
            await Nothing();
            marks.Add(new Mark(await Value()));
            marks.Add(new Mark(4));
            var total = 0;
            foreach (var mark in marks)
                total += mark.Value;
            return total;
        }

        private static async Task Nothing() => await Task.Yield();

        private static async Task<int> Value()
        {
            await Task.Yield();
            return 2;
        }
    }

    private static class Pauses
    {
        public static async Task<int> Run()
        {
            await Pause();
            await Pause();
            return 2;
        }

        private static async Task Pause() => await Task.Yield();
    }

    private static class TwinPauses
    {
        public static async Task<int> Run()
        {
            await Pause();
            await Pause();
            return 2;
        }

        private static async Task Pause() => await Task.Yield();
    }

    /// <summary>Runs work after the work before it, as a queue of operations does.</summary>
    private static class Queue
    {
        /// <summary>
        /// After is not async itself; the async part is the local function, which captures both
        /// parameters and T.
        /// </summary>
        public static Task<T> After<T>(Task previous, T value)
        {
            return Later();

            async Task<T> Later()
            {
                // WhenAny completes even when the previous task has failed, so that failure does
                // not stop this work.
                await Task.WhenAny(previous);
                return await Task.Run(() => value);
            }
        }
    }

    private static class TwinQueue
    {
        public static Task<T> After<T>(Task previous, T value)
        {
            return Later();

            async Task<T> Later()
            {
                await Task.WhenAny(previous);
                return await Task.Run(() => value);
            }
        }
    }

    private static class Warm
    {
        public static async Task<int> Run()
        {
            await Task.Yield();
            return 0;
        }
    }

    /// <summary>Resumes async methods on the thread that runs them, so that what they compile is counted.</summary>
    private sealed class Pump : SynchronizationContext, IDisposable
    {
        /// <summary>
        /// Continuations may be posted from pool threads, so the queue must be thread-safe, and
        /// Take must be able to wait for them.
        /// </summary>
        private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> _queue = [];
        /// <summary>
        /// Field initialisers run before the constructor's body, so this still reads the context
        /// that the constructor is about to replace.
        /// </summary>
        private readonly SynchronizationContext? _previous = Current;

        public Pump() => SetSynchronizationContext(this);

        public override void Post(SendOrPostCallback d, object? state) => _queue.Add((d, state));

        /// <summary>
        /// Start runs under this context, so its awaits post back here. A task that is already
        /// complete skips the loop; one that neither completes nor posts anything would block in
        /// Take for good.
        /// </summary>
        public int Run(Func<Task<int>> start)
        {
            var task = start();
            while (!task.IsCompleted)
            {
                var (callback, state) = _queue.Take();
                callback(state);
            }

#pragma warning disable RS0030 // The loop above has run the task to its end.
            return task.Result;
#pragma warning restore RS0030
        }

        public void Dispose()
        {
            // Restored before the queue is disposed, so that later awaits on this thread do not
            // post to a closed queue.
            SetSynchronizationContext(_previous);
            _queue.Dispose();
        }
    }
}
