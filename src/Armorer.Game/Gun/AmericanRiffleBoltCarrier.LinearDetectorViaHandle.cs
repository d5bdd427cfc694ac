using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public sealed partial class AmericanRiffleBoltCarrier
{
    /// <summary>
    /// Drags the knob rather than the bolt. Pulled, the knob slides back until it is the allowed
    /// distance behind the bolt handle, and only the rest of the pull moves the bolt; pushed, knob
    /// and bolt go forward together and the knob stops at its stop.
    /// </summary>
    public sealed class LinearDetectorViaHandle : ILinearInteractionDetector
    {
        private readonly Transform handleOfBoltHandle;
        private readonly Transform boltHandle;
        private readonly TransformDirection pullRelDirection;
        private readonly Transform minPoint;
        private readonly LinerInteractionDetector _detector;
        private readonly AmericanRiffleBoltCarrier boltCarrier;
        private bool pulledToMove;

        public LinearDetectorViaHandle(IInteractionProvider? provider, Transform handleOfBoltHandle, Transform boltHandle, TransformDirection pullRelDirection, AmericanRiffleBoltCarrier boltCarrier, Transform minPoint)
        {
            this.handleOfBoltHandle = handleOfBoltHandle;
            this.boltHandle = boltHandle;
            this.pullRelDirection = pullRelDirection;
            this.boltCarrier = boltCarrier;
            this.minPoint = minPoint;
            boltCarrier.OnBoltHandleMoved += OnBoltHandleMoved;
            _detector = new LinerInteractionDetector(pullRelDirection, handleOfBoltHandle.GameObject, provider);
            _detector.OnInteractionStart += part => OnInteractionStart?.Invoke(part);
            _detector.OnInteractionEnd += part => OnInteractionEnd?.Invoke(part);
            _detector.OnDetectLinearMove += OnKnobMove;
        }

        public event Action<IInteractable>? OnInteractionEnd;

        public event Action<IInteractable>? OnInteractionStart;

        public event Action<Vector3>? OnDetectLinearMove;

        public bool enableInteraction
        {
            get => _detector.enableInteraction;
            set => _detector.enableInteraction = value;
        }

        public IInteractionProvider? interactionProvider
        {
            get => _detector.interactionProvider;
            set => _detector.interactionProvider = value;
        }

        public bool isInInteraction => _detector.isInInteraction;

        public Vector3 detectDirection => _detector.detectDirection;

        /// <summary>The pull axis on the knob, in the world.</summary>
        public Vector3 pullDirection => Utils.GetWorldDirection(pullRelDirection, handleOfBoltHandle);

        /// <summary>Each carrier reads its own limit, so two rifles of this kind never share one.</summary>
        private float MaxSlide => boltCarrier._maxDFHOHTHIPDirection;

        /// <summary>How far the knob is behind the bolt handle, as a vector along the pull.</summary>
        private Vector3 Behind(Vector3 pull) => pull * Vector3.Dot(handleOfBoltHandle.Position - boltHandle.Position, pull);

        private void OnKnobMove(Vector3 delta)
        {
            var maxD = MaxSlide;
            if (maxD < 0f)
                return;
            var pull = pullDirection;
            var rel = Behind(pull);
            var slid = rel + delta;
            if (Vector3.Dot(slid, pull) > 0f && slid.Length() > maxD)
            {
                var toLimit = pull * maxD - rel;
                handleOfBoltHandle.Position += toLimit;
                pulledToMove = true;
                OnDetectLinearMove?.Invoke(delta - toLimit);
                return;
            }

            var candidate = handleOfBoltHandle.Position + delta;
            var onStop = Vector3.Dot(candidate - minPoint.Position, pull) <= 0f;
            handleOfBoltHandle.Position = onStop ? minPoint.Position : candidate;
            if (Vector3.Dot(delta, pull) >= 0f)
                return;
            OnDetectLinearMove?.Invoke(delta);
            // The stop has gone forward with the bolt; a knob resting on it goes along.
            if (onStop)
                handleOfBoltHandle.Position = minPoint.Position;
        }

        private void OnBoltHandleMoved(float normalized)
        {
            var maxD = MaxSlide;
            if (maxD < 0f)
                return;
            var pull = pullDirection;
            var rel = Behind(pull);
            if (pulledToMove)
            {
                pulledToMove = false;
                handleOfBoltHandle.Position += pull * maxD - rel;
            }
            else if (!_detector.isInInteraction && Vector3.Dot(handleOfBoltHandle.Position - minPoint.Position, pull) > 0f)
            {
                // Let go, the knob springs home onto its stop and rides it forward with the bolt.
                handleOfBoltHandle.Position = minPoint.Position;
            }
            else if (Vector3.Dot(rel, pull) > 0f && rel.Length() > maxD)
            {
                handleOfBoltHandle.Position += pull * maxD - rel;
            }
        }
    }
}
