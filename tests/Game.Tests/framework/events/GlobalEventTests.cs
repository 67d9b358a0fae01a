/*
 * Pins down the contract of the static GlobalEvent dispatcher, which takes enumeration members,
 * strings or classes as keys and keeps permanent and once-only handlers. The tests register
 * closures that count calls or append to a list, dispatch, and compare the outcome, including its
 * order. The registrations are process-wide, so a handler left behind would be heard by a later
 * dispatch of its key. Two tests that share a key, as with Probe.A and Probe.Once, rely on the
 * other one leaving it empty.
 */
using Engine;

namespace Game.Tests.framework.events;

public class GlobalEventTests
{
    // Keys of these tests only, so parallel tests never share a key.
    private enum Probe { A = 1, B = 2, Thrower = 3, Changer = 4, Once = 5, Cleared = 6, NoArgs = 7, OnceChain = 8 }
    /// <summary>
    /// Shares the number 1 with Probe.A, to show that the enumeration type is part of the key and
    /// not just the value.
    /// </summary>
    private enum OtherProbe { A = 1 }

    /// <summary>
    /// Puts the class name in front, giving for example GlobalEventTests.dup, because string keys
    /// are visible to the whole process.
    /// </summary>
    private static string Key(string name) => nameof(GlobalEventTests) + "." + name;

    [Fact]
    public void A_permanent_handler_added_twice_runs_twice_and_one_removal_leaves_one()
    {
        var calls = 0;
        EventHandle handle = _ => calls++;
        GlobalEvent.AddEvent(Probe.A, handle, false);
        GlobalEvent.AddEvent(Probe.A, handle, false);

        GlobalEvent.DispatchEvent(Probe.A);
        Assert.Equal(2, calls);

        // Takes back one of the two equal registrations, so the next dispatch adds a single call:
        // 2 + 1 = 3.
        GlobalEvent.RemoveEvent(Probe.A, handle);
        GlobalEvent.DispatchEvent(Probe.A);
        Assert.Equal(3, calls);
        // Without a handler argument the removal clears the key, here the one registration still
        // left.
        GlobalEvent.RemoveEvent(Probe.A);
    }

    [Fact]
    public void Equal_numbers_of_two_enumerations_are_different_keys_and_arguments_pass_unchanged()
    {
        object[]? seen = null;
        var other = 0;
        GlobalEvent.AddEvent(Probe.B, args => seen = args, false);
        GlobalEvent.AddEvent(OtherProbe.A, _ => other++, false);

        GlobalEvent.DispatchEvent(Probe.B, "x", 3);
        // (Probe)1 is Probe.A, which has the same number as OtherProbe.A. If keys were compared by
        // number alone, this would raise other to 1.
        GlobalEvent.DispatchEvent((Probe)1);

        Assert.Equal(new object[] { "x", 3 }, seen);
        Assert.Equal(0, other);
        GlobalEvent.RemoveEvent(Probe.B);
        GlobalEvent.RemoveEvent(OtherProbe.A);
    }

    [Fact]
    public void Dispatch_without_arguments_passes_an_empty_array()
    {
        // Starting from null matters: Assert.Empty fails on null, so the test also catches a
        // handler that did not run.
        object[]? byEnum = null, byString = null;
        GlobalEvent.AddEvent(Probe.NoArgs, args => byEnum = args, false);
        GlobalEvent.AddEvent(Key("noargs"), args => byString = args, false);

        GlobalEvent.DispatchEvent(Probe.NoArgs);
        GlobalEvent.DispatchEvent(Key("noargs"));

        Assert.Empty(byEnum!);
        Assert.Empty(byString!);
        GlobalEvent.RemoveEvent(Probe.NoArgs);
        GlobalEvent.RemoveEvent(Key("noargs"));
    }

    [Fact]
    public void An_enumeration_handler_that_throws_ends_that_dispatch_for_the_handlers_after_it()
    {
        using var log = new ErrorLog();
        var calls = new List<string>();
        // The closure reads this variable on each run, so the same registration can throw in the
        // first dispatch and pass in the second.
        var shouldThrow = true;
        GlobalEvent.AddEvent(Probe.Thrower, _ =>
        {
            calls.Add("first");
            if (shouldThrow) throw new InvalidOperationException("first handler broke");
        }, false);
        GlobalEvent.AddEvent(Probe.Thrower, _ => calls.Add("second"), false);
        GlobalEvent.AddEvent(Probe.Thrower, _ => calls.Add("third"), false);

        GlobalEvent.DispatchEvent(Probe.Thrower);
        // The exception does not reach the caller of DispatchEvent. It ends the round, so second
        // and third are skipped, and it goes to the error log with its type and message.
        Assert.Equal(new[] { "first" }, calls);
        Assert.Contains(log.Errors, e => e.Contains("first handler broke") && e.Contains("InvalidOperationException"));

        // The throw cost only that one round: the three registrations survive it and run in the
        // order they were added.
        shouldThrow = false;
        calls.Clear();
        GlobalEvent.DispatchEvent(Probe.Thrower);
        Assert.Equal(new[] { "first", "second", "third" }, calls);
        GlobalEvent.RemoveEvent(Probe.Thrower);
    }

    [Fact]
    public void Once_and_string_handlers_are_each_guarded_on_their_own()
    {
        using var log = new ErrorLog();
        var calls = new List<string>();
        // The throwing handler comes first in both pairs, so a shared guard would silence the one
        // after it. Permanent enumeration handlers do share one, as the test above shows; these
        // two kinds do not.
        GlobalEvent.AddEvent(Probe.Once, _ => throw new InvalidOperationException("once broke"), true);
        GlobalEvent.AddEvent(Probe.Once, _ => calls.Add("once after"), true);
        GlobalEvent.AddEvent(Key("guard"), _ => throw new InvalidOperationException("string broke"), false);
        GlobalEvent.AddEvent(Key("guard"), _ => calls.Add("string after"), false);

        GlobalEvent.DispatchEvent(Probe.Once);
        GlobalEvent.DispatchEvent(Key("guard"));

        Assert.Equal(new[] { "once after", "string after" }, calls);
        Assert.Contains(log.Errors, e => e.Contains("once broke"));
        Assert.Contains(log.Errors, e => e.Contains("string broke"));
        // The Probe.Once handlers were registered for a single run, so just the permanent string
        // handlers are taken out here.
        GlobalEvent.RemoveEvent(Key("guard"));
    }

    [Fact]
    public void Changes_made_by_a_handler_during_a_dispatch_show_from_the_next_dispatch()
    {
        var calls = new List<string>();
        EventHandle late = _ => calls.Add("late");
        EventHandle removed = _ => calls.Add("removed");
        EventHandle changer = _ =>
        {
            calls.Add("changer");
            GlobalEvent.AddEvent(Probe.Changer, late, false);
            GlobalEvent.RemoveEvent(Probe.Changer, removed);
        };
        GlobalEvent.AddEvent(Probe.Changer, changer, false);
        GlobalEvent.AddEvent(Probe.Changer, removed, false);

        GlobalEvent.DispatchEvent(Probe.Changer);
        // The running dispatch keeps the handlers it started with: late was added but is not heard
        // yet, and removed still runs although changer has already taken it out.
        Assert.Equal(new[] { "changer", "removed" }, calls);

        // Without this, the second dispatch would run changer again, and the list would not hold
        // late alone.
        GlobalEvent.RemoveEvent(Probe.Changer, changer);
        calls.Clear();
        GlobalEvent.DispatchEvent(Probe.Changer);
        Assert.Equal(new[] { "late" }, calls);
        GlobalEvent.RemoveEvent(Probe.Changer);
    }

    [Fact]
    public void String_handlers_changed_during_a_dispatch_show_from_the_next_dispatch()
    {
        var calls = new List<string>();
        EventHandle late = _ => calls.Add("late");
        // Declared before it is assigned because the lambda names its own variable, which C#
        // accepts only once that variable has a value.
        EventHandle changer = null!;
        changer = _ =>
        {
            calls.Add("changer");
            GlobalEvent.RemoveEvent(Key("change"), changer);
            GlobalEvent.AddEvent(Key("change"), late, false);
        };
        GlobalEvent.AddEvent(Key("change"), changer, false);

        // In the first dispatch changer swaps itself for late, which stays silent. The second
        // finds late alone, so the two together give changer, late.
        GlobalEvent.DispatchEvent(Key("change"));
        GlobalEvent.DispatchEvent(Key("change"));

        Assert.Equal(new[] { "changer", "late" }, calls);
        GlobalEvent.RemoveEvent(Key("change"));
    }

    [Fact]
    public void A_once_handler_runs_once_after_the_permanent_ones_and_a_duplicate_is_refused_with_a_warning()
    {
        using var log = new LogRecorder();
        var calls = new List<string>();
        EventHandle once = _ => calls.Add("once");
        // Added before the permanent handler but expected after it: the order between the two
        // kinds does not depend on who registered first.
        GlobalEvent.AddEvent(Probe.Once, once, true);
        // Refused with a warning. Were it accepted, the first dispatch would record once two
        // times.
        GlobalEvent.AddEvent(Probe.Once, once, true);
        GlobalEvent.AddEvent(Probe.Once, _ => calls.Add("permanent"), false);

        GlobalEvent.DispatchEvent(Probe.Once);
        GlobalEvent.DispatchEvent(Probe.Once);

        Assert.Equal(new[] { "permanent", "once", "permanent" }, calls);
        // The warning names the enumeration member and the delegate type, not the method behind
        // the handler.
        Assert.Contains("already existing EventType: Once handle: Game.EventHandle", log.Of(LogType.Warning));
        GlobalEvent.RemoveEvent(Probe.Once);
    }

    [Fact]
    public void A_once_handler_registered_by_a_once_handler_waits_for_the_next_dispatch()
    {
        var calls = new List<string>();
        // Dispatch one records first and registers the inner handler, dispatch two records second,
        // and dispatch three finds nothing. Both handlers are spent by then, so the test needs no
        // removal.
        GlobalEvent.AddEvent(Probe.OnceChain, _ =>
        {
            calls.Add("first");
            GlobalEvent.AddEvent(Probe.OnceChain, _ => calls.Add("second"), true);
        }, true);

        GlobalEvent.DispatchEvent(Probe.OnceChain);
        GlobalEvent.DispatchEvent(Probe.OnceChain);
        GlobalEvent.DispatchEvent(Probe.OnceChain);

        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void String_keys_refuse_duplicates_in_both_tables_and_once_handlers_run_after_the_permanent_ones()
    {
        using var log = new LogRecorder();
        var calls = new List<string>();
        EventHandle permanent = _ => calls.Add("permanent");
        EventHandle once = _ => calls.Add("once");
        GlobalEvent.AddEvent(Key("dup"), permanent, false);
        // A string key refuses a permanent handler it already holds, whereas an enumeration key
        // would run it twice.
        GlobalEvent.AddEvent(Key("dup"), permanent, false);
        GlobalEvent.AddEvent(Key("dup"), once, true);

        GlobalEvent.DispatchEvent(Key("dup"));
        GlobalEvent.DispatchEvent(Key("dup"));

        Assert.Equal(new[] { "permanent", "once", "permanent" }, calls);
        Assert.Contains("already existing EventType: " + Key("dup") + " handle: Game.EventHandle", log.Of(LogType.Warning));

        // The once handler is already spent, so removing the permanent one leaves the key without
        // handlers and the last dispatch records nothing.
        GlobalEvent.RemoveEvent(Key("dup"), permanent);
        calls.Clear();
        GlobalEvent.DispatchEvent(Key("dup"));
        Assert.Empty(calls);
    }

    [Fact]
    public void Removing_every_handler_of_a_key_leaves_dispatch_silent_and_unknown_removals_do_nothing()
    {
        var calls = 0;
        EventHandle permanent = _ => calls++;
        EventHandle once = _ => calls++;
        // Neither key has a handler at this point, so both removals must pass without an
        // exception.
        GlobalEvent.RemoveEvent(Probe.Cleared, permanent);
        GlobalEvent.RemoveEvent(Key("never"), permanent);
        GlobalEvent.AddEvent(Probe.Cleared, permanent, false);
        GlobalEvent.AddEvent(Probe.Cleared, once, true);

        GlobalEvent.RemoveEvent(Probe.Cleared, permanent);
        // The same overload takes out permanent and once handlers; the caller does not say which
        // kind it removes.
        GlobalEvent.RemoveEvent(Probe.Cleared, once);
        GlobalEvent.DispatchEvent(Probe.Cleared);
        GlobalEvent.DispatchEvent(Key("never"));

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_registration_record_removes_its_handler()
    {
        var calls = 0;
        // RemoveListener has just the key and delegate stored in the record to go by, so the
        // registration below must use those same two fields. A second, identical-looking lambda
        // would be a different delegate.
        var info = new EventHandRegisterInfo { m_EventKey = Probe.A, m_hande = _ => calls++ };
        GlobalEvent.AddEvent(info.m_EventKey, info.m_hande, false);

        info.RemoveListener();
        GlobalEvent.DispatchEvent(Probe.A);

        Assert.Equal(0, calls);
    }

    /// <summary>
    /// The class itself is the key; no instance is created, so an empty body is enough.
    /// </summary>
    private sealed class ProbeEvent;

    private sealed class OtherEvent;

    [Fact]
    public void Class_keyed_events_follow_the_rules_of_enumeration_keys()
    {
        var calls = new List<string>();
        // Records the argument count, so p2 stands for a dispatch with two arguments and p0 for
        // one with none.
        EventHandle permanent = args => calls.Add("p" + args.Length);
        EventHandle once = _ => calls.Add("o");
        GlobalEvent.AddTypeEvent<ProbeEvent>(permanent);
        GlobalEvent.AddTypeEvent<ProbeEvent>(once, true);
        GlobalEvent.AddTypeEvent<ProbeEvent>(once, true);
        // Nothing listens to OtherEvent, so the list must stay empty here. The next dispatch gives
        // p2 and o, and the last one p0, because the once handler is spent and its duplicate was
        // refused.
        GlobalEvent.DispatchTypeEvent<OtherEvent>();
        GlobalEvent.DispatchTypeEvent<ProbeEvent>(1, 2);
        GlobalEvent.DispatchTypeEvent<ProbeEvent>();
        Assert.Equal(["p2", "o", "p0"], calls);

        GlobalEvent.RemoveTypeEvent<ProbeEvent>(permanent);
        GlobalEvent.DispatchTypeEvent<ProbeEvent>();
        GlobalEvent.AddTypeEvent<ProbeEvent>(permanent);
        GlobalEvent.RemoveTypeEvent<ProbeEvent>();
        GlobalEvent.DispatchTypeEvent<ProbeEvent>();
        // Still the three entries from before: the dispatches after removal by handler and after
        // removal of the whole key added nothing.
        Assert.Equal(3, calls.Count);
    }
}
