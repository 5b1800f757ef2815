/*
 * Lets code add and remove handlers under an integer event id, with or without a payload, dispatch
 * that id, and clear handlers.
 */
namespace Vantor.Kresta;

public interface IDispatcher
{
    void addEventListener(int id, EventHandlerFunction handler);

    void addEventListener(int id, DataEventHandlerFunction handler);

    void removeEventListener(int id, EventHandlerFunction handler);

    void removeEventListener(int id, DataEventHandlerFunction handler);

    void dispatchEvent(int id);

    void dispatchEvent(int id, object? data);

    void clearEvents();

    void clearEvent(int id);
}
