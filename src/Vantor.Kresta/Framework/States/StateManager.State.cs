/*
 * Gives a state its hooks and a single slot for a change that has to wait. EnqueueStateChange
 * fills the slot and tries at once; OnUpdate tries again on later steps. The slot is emptied after
 * ChangeState has accepted, and until then further requests are refused.
 */
namespace Vantor.StateManagement;

public abstract partial class StateManager<TState, TAction>
{
    public abstract class State(StateManager<TState, TAction> stateManager)
    {
        public StateManager<TState, TAction> StateManager { get; } = stateManager;
        public TState? EnqueuedState { get; private set; }
        public object? EnqueuedData { get; private set; }

        public abstract void OnEnter(TState? previousState, object? data);

        public abstract void OnExit(TState? nextState, object? data);

        public abstract void OnAction(TAction action, object? data);

        /// <returns>The state to enter: this one, or another in its place.</returns>
        public virtual TState OnPreEnter(TState? previousState, object? data) => (TState)this;

        public virtual void OnPreExit(TState? nextState, object? data) { }

        public virtual void OnAppResume() { }

        public virtual void OnAppPause() { }

        /// <summary>
        /// An override that does not call the base stops a waiting change from being tried again.
        /// </summary>
        public virtual void OnUpdate() => TryEnqueuedChange();

        public virtual void OnLateUpdate() { }

        public virtual bool ChangeState(TState? newState, object? data = null) => StateManager.ChangeState(newState, data);

        /// <summary>Tries a change now and in every frame until it is accepted. Only one can wait.</summary>
        public bool EnqueueStateChange(TState newState, object? data = null)
        {
            if (EnqueuedState is not null)
                return false;
            (EnqueuedState, EnqueuedData) = (newState, data);
            TryEnqueuedChange();
            // True means that the change was taken on. It may still be waiting, for instance when
            // OnEnter asks for it while StateChanging is set.
            return true;
        }

        void TryEnqueuedChange()
        {
            if (EnqueuedState is not null && ChangeState(EnqueuedState, EnqueuedData))
                (EnqueuedState, EnqueuedData) = (null, null);
        }
    }
}
