using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Input;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Level;

/// <summary>
/// The tower editing by finger on the pre-level screen: a block grabbed by a moving pointer
/// follows it, bigger and in front of the rest, while the other blocks make room at the slot it
/// would land in; let go, it takes that slot, or it is sold when it lies over the sell area. The
/// order is saved at every drop. Only a pointer that moves over the tower grabs: a finger that
/// rests on a block does not. A hand shows the drag to a player who has never dragged, once the
/// tower has more than three blocks. The area that takes the pointer covers the tower's blocks,
/// so the buttons beside them stay free.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's fields as its template knows them.")]
public sealed class BlocksDragUI : Behaviour, IPointerMoveHandler
{
    /// <summary>The grabbed block's sorting order: in front of everything in the fight.</summary>
    public const int PickSortingOrder = 9999;

    /// <summary>The grabbed block and its frame grow by this much.</summary>
    public const float PickScale = 1.35f;

    /// <summary>Reference units the pointer area reaches past the blocks on every side.</summary>
    public const float AreaMargin = 16f;

    public TutorialObject tutorialObject = null!;
    public RectTransform insertFrame = null!;
    public RectTransform pickFrame = null!;
    public SellArea sellArea = null!;
    public Image bucketImage = null!;

    /// <summary>The element over the tower that takes the pointer's moves.</summary>
    public RectTransform pointerArea = null!;

    [Inject] private readonly GeneralCoinsService _generalCoinsService = null!;
    [Inject] private readonly TutorialService _tutorialService = null!;
    [Inject] private readonly TowerBlocksService _blocksService = null!;
    [Inject] private readonly ICameraService _cameraService = null!;
    [Inject] private readonly ITowerInteractionsService _towerSystemInteractionsService = null!;
    [Inject] private readonly PriceBlocksService _priceBlocksService = null!;
    [Inject] private readonly IInput _input = null!;
    [Inject] private readonly IKeyValueStore _store = null!;

    public bool blockPosChanged;
    public List<BlockPosData> cachedBlockPoses = [];
    public int pickedBlockIndex = -1;
    public bool blockPicked;
    public Block? currentBlock;
    public bool isPointerInArea;

    private bool _active;
    private bool _hintShown;

    /// <summary>The live tower's blocks, bottom first; none before <see cref="Activate"/>.</summary>
    public List<Block>? GameplayBlocks { get; private set; }

    /// <summary>Whether the per-frame step runs.</summary>
    public bool IsActive => _active;

    /// <summary>The blocks can be dragged, re-ordered and sold.</summary>
    public void Activate(List<Block> blocks)
    {
        GameplayBlocks = blocks;
        _active = true;
    }

    /// <summary>A block still held is dropped (and sold, over the sell area); the hand goes; nothing more is dragged.</summary>
    public void Deactivate()
    {
        if (blockPicked)
            Drop();
        HideHint();
        _active = false;
        pointerArea.SizeDelta = Vector2.Zero;
    }

    public void OnLevelLoaded()
    {
        bucketImage.Enabled = true;
        GameObject.SetActive(true);
    }

    public void OnLevelStarted()
    {
        bucketImage.Enabled = false;
        GameObject.SetActive(false);
        HideHint();
    }

    public void OnPointerMove(PointerEventData eventData) => isPointerInArea = true;

    protected override void Update()
    {
        if (!_active || GameplayBlocks is not { } blocks)
            return;
        FitPointerArea(blocks);
        UpdateHint(blocks);
        if (_input.GetButton(PointerButton.Left))
        {
            var world = _cameraService.ScreenToWorldPoint(_input.PointerPosition);
            if (blockPicked)
                DragStep(world);
            else
                PickTest(blocks, world);
        }
        else if (blockPicked)
        {
            Drop();
        }
        isPointerInArea = false;
    }

    private void UpdateHint(List<Block> blocks)
    {
        if (_tutorialService.IsBlockWasDragged || blocks.Count <= 3)
        {
            HideHint();
            return;
        }
        PlaceAt(tutorialObject.GetComponent<RectTransform>()!, blocks[2].Bounds.Center);
        if (_hintShown)
            return;
        _hintShown = true;
        tutorialObject.Show();
    }

    private void HideHint()
    {
        if (!_hintShown)
            return;
        _hintShown = false;
        tutorialObject.Hide();
    }

    private void PickTest(List<Block> blocks, Vector2 world)
    {
        cachedBlockPoses.Clear();
        foreach (var block in blocks)
            cachedBlockPoses.Add(new BlockPosData(block.Bounds, block.Transform.Position));
        for (int i = 0; i < blocks.Count; i++)
        {
            if (!blocks[i].Bounds.Contains(world) || blockPicked || !isPointerInArea)
                continue;
            blockPicked = true;
            pickedBlockIndex = i;
            PickBlock(blocks[i], world);
        }
    }

    private void PickBlock(Block block, Vector2 world)
    {
        insertFrame.GameObject.SetActive(true);
        pickFrame.GameObject.SetActive(true);
        currentBlock = block;
        PlaceAt(insertFrame, block.Bounds.Center);
        var panel = block.CustomizationPanel;
        if (panel != null)
            panel.Hide();
        block.generalSortingGroup.Enable();
        block.generalSortingGroup.SetSortingOrder(PickSortingOrder);
        sellArea.AreaState(block.BlockData.cost, block.BlockData.IsModify());
        DragStep(world);
    }

    private void DragStep(Vector2 world)
    {
        var block = currentBlock!;
        var blocks = GameplayBlocks!;
        HideHint();
        block.Transform.Position = world - new Vector2(0f, 0.5f * block.Bounds.Extents.Y);
        block.Transform.LocalScale = new Vector2(PickScale);
        pickFrame.Transform.LocalScale = new Vector2(PickScale);
        PlaceAt(pickFrame, block.Bounds.Center);

        int slot = Slot(cachedBlockPoses, block.Bounds.Center.Y);
        PlaceAt(insertFrame, cachedBlockPoses[slot].Bounds.Center);
        _towerSystemInteractionsService.ShiftBlockInList(pickedBlockIndex, slot);
        for (int i = 0; i < blocks.Count; i++)
        {
            if (i != slot)
                blocks[i].Transform.Position = cachedBlockPoses[i].BlockPos;
        }
        if (slot != pickedBlockIndex)
            blockPosChanged = true;
        pickedBlockIndex = slot;
    }

    /// <summary>The highest slot whose bottom edge lies below <paramref name="centerY"/>; slot 0 when none does.</summary>
    public static int Slot(IReadOnlyList<BlockPosData> slots, float centerY)
    {
        int slot = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            var bounds = slots[i].Bounds;
            if (bounds.Center.Y - bounds.Extents.Y < centerY)
                slot = i;
        }
        return slot;
    }

    /// <summary>The drop, a sale with it, and the order it leaves are kept together.</summary>
    private void Drop() => _store.InTransaction(DropBlock);

    private void DropBlock()
    {
        blockPicked = false;
        var block = currentBlock;
        if (block != null && pickedBlockIndex >= 0)
        {
            if (sellArea.IsOverlapped(block.Bounds))
            {
                int price = _priceBlocksService.GetSale();
                if (block.BlockData.IsModify())
                    price += block.BlockData.cost;
                var center = block.Bounds.Center;
                _blocksService.SellBlock(pickedBlockIndex);
                _generalCoinsService.SpawnCoinForWeaponSell(center, price);
            }
            else
            {
                block.Transform.Position = cachedBlockPoses[pickedBlockIndex].BlockPos;
                block.Transform.LocalScale = Vector2.One;
                var panel = block.CustomizationPanel;
                if (panel != null)
                    panel.Show();
                block.generalSortingGroup.Disable();
            }
        }
        currentBlock = null;
        insertFrame.GameObject.SetActive(false);
        pickFrame.GameObject.SetActive(false);
        pickedBlockIndex = -1;
        sellArea.SetActive(false);
        _towerSystemInteractionsService.SaveOrder();
        if (blockPosChanged)
            _tutorialService.IsBlockWasDragged = true;
        HideHint();
    }

    /// <summary>The pointer area covers the blocks as the camera shows them, with a small margin.</summary>
    private void FitPointerArea(List<Block> blocks)
    {
        if (blocks.Count == 0)
        {
            pointerArea.SizeDelta = Vector2.Zero;
            return;
        }
        var bounds = blocks[0].Bounds;
        for (int i = 1; i < blocks.Count; i++)
            bounds = bounds.Encapsulate(blocks[i].Bounds);
        var min = Local(bounds.Min);
        var max = Local(bounds.Max);
        pointerArea.AnchoredPosition = (min + max) * 0.5f;
        pointerArea.SizeDelta = Vector2.Abs(max - min) + new Vector2(AreaMargin * 2f);
    }

    /// <summary>Puts an element centred on this component's rectangle over a point of the world.</summary>
    private void PlaceAt(RectTransform element, Vector2 world) => element.AnchoredPosition = Local(world);

    private Vector2 Local(Vector2 world) => Transform.InverseTransformPoint(_cameraService.WorldToScreenPoint(world));
}
