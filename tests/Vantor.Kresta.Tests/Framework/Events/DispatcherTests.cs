/*
 * Checks two ways of delivering events: numbered game events, sent through their ID to handlers
 * added with Subscriptions, and EventBus with its typed keys. Handlers write into the list of
 * their own test object, so the order and number of entries show who was called and when. Each
 * test creates a BareWorld before it subscribes or sends.
 */
using Vantor.Event;

namespace Vantor.Kresta.Tests;

public class DispatcherTests
{
    const GameEventID Id = GameEventID.U_Town, Other = GameEventID.U_InMove;

    readonly List<string> heard = [];

    [Fact]
    public void Data_handlers_come_first_and_a_nested_send_is_delivered_in_between()
    {
        using var world = new BareWorld();
        new Subscriptions()
            .On(Id, _ => Other.Send("inner"))
            .On(Id, () => heard.Add("plain"))
            .On<string>(Id, heard.Add)
            .On<string>(Other, heard.Add);

        // The first data handler sends Other, so "inner" is heard before the second data handler
        // adds "outer". The plain handler comes last although it was added before that one.
        Id.Send("outer");

        Assert.Equal(["inner", "outer", "plain"], heard);
    }

    [Fact]
    public void Changes_made_by_a_handler_count_from_the_next_phase()
    {
        using var world = new BareWorld();
        var first = new Subscriptions();
        first.On(Id, _ =>
        {
            // The first send is already in its data phase, so "removed" is still heard and "added
            // data" is not, but the plain phase that follows includes "added plain". The second
            // send finds just the two new handlers.
            first.Clear();
            new Subscriptions().On(Id, _ => heard.Add("added data")).On(Id, () => heard.Add("added plain"));
        }).On(Id, _ => heard.Add("removed"));

        Id.Send();
        Id.Send();

        Assert.Equal(["removed", "added plain", "added data", "added plain"], heard);
    }

    [Fact]
    public void A_handler_added_twice_is_removed_one_at_a_time()
    {
        using var world = new BareWorld();
        new Subscriptions().On(Id, Hear).On(Id, Hear);

        // The four sends are heard 2, 1, 0 and 0 times. The last two removals find no handler left
        // and must do no harm.
        for (var i = 0; i < 4; i++)
        {
            Id.Send();
            GameEventDispatcher.Inst.removeEventListener((int)Id, Hear);
        }

        Assert.Equal(2 + 1, heard.Count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_stopped_event_reaches_only_the_object_that_stopped_it(bool immediately, int calls)
    {
        using var world = new BareWorld();
        var stranger = new DispatcherTests();
        // The sent flag picks the kind of stop. Hear on this object still runs after
        // stopPropagation, but not after stopImmediatePropagation, and the stranger in between is
        // skipped both times.
        new Subscriptions().On(Id, Stop).On(Id, stranger.Hear).On(Id, Hear);

        Id.Send(immediately);

        Assert.Equal((calls, 0), (heard.Count, stranger.heard.Count));
    }

    [Fact]
    public void The_bus_holds_a_listener_once_and_keeps_the_kinds_of_key_apart()
    {
        using var world = new BareWorld();
        EventBus.AddListener(1, Leave);
        EventBus.AddListener(1, Leave);

        // The text "1" and the EventKey 1 do not match the number 1, so neither reaches Leave. The
        // number does, once despite the double registration, and Leave then removes itself.
        EventBus.FireEvent("1", "text");
        EventBus.FireEvent((EventKey)1, "key");
        EventBus.FireEvent(1, "int");
        EventBus.FireEvent(1, "after leaving");

        Assert.Equal(["int"], heard);

        void Leave(object? data)
        {
            heard.Add((string)data!);
            EventBus.RemoveListener(1, Leave);
        }
    }

    void Hear() => heard.Add("heard");

    void Stop(GameEvent e)
    {
        if (e.Data<bool>())
            e.stopImmediatePropagation();
        else
            e.stopPropagation();
    }
}
