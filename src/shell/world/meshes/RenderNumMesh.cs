namespace Orvin.World;

/// <summary>A number as a row of digit quads cut from one texture, centred on the object.</summary>
public class RenderNumMesh : ScriptedBehaviour
{
    public string text = "00";

    /// <summary>How many quads to make when the object has no children to use. A longer number loses its first digits.</summary>
    public int digitLimit = 2;

    public Colour color = Colour.White;
    public Sprite[] numSprites = [];

    /// <summary>The texture rectangle of each digit (see <see cref="Quad"/>); an empty one where it is missing.</summary>
    public Vector4[] numCorners = [];

    public Material? mat;
    public string sortingLayerName = "Effect";
    public int sortingOrder = 2100;
    public Vector3 scale = Vector3.One;

    /// <summary>The gap between two digits.</summary>
    public float space = 0.05f;

    private readonly List<NumItem> m_NumItemList = [];

    /// <exception cref="FormatException">The text is not one or more decimal digits.</exception>
    public void SetText(string str)
    {
        if (string.IsNullOrEmpty(str) || str.AsSpan().ContainsAnyExceptInRange('0', '9'))
        {
            throw new FormatException($"\"{str}\" is not a number that \"{Name}\" can show.");
        }

        text = str;
        for (int i = 0; i < m_NumItemList.Count; i++)
        {
            NumItem item = m_NumItemList[i];
            int place = str.Length - m_NumItemList.Count + i;
            item.go.Active = place >= 0;
            if (place >= 0)
            {
                Quad.Show(item.mesh, numCorners.ElementAtOrDefault(str[place] - '0'));
                item.mesh.Paint(color);
                item.go.Transform.LocalPosition = new Vector3((place - ((str.Length - 1) / 2f)) * (scale.X + space), 0, 0);
            }
        }
    }

    public void SetColor(Colour col)
    {
        color = col;
        foreach (NumItem item in m_NumItemList)
        {
            item.mesh.Paint(col);
        }
    }

    protected override void OnCreated()
    {
        int missing = Transform.ChildCount == 0 ? digitLimit : 0;
        for (int i = 0; i < missing; i++)
        {
            CreateDigit(i);
        }

        foreach (Transform child in Transform.Children)
        {
            if (child.GetComponent<MeshRenderer>() is { } renderer)
            {
                m_NumItemList.Add(new NumItem(child.SceneObject, Quad.Of(renderer)));
            }
        }
    }

    protected override void OnFirstFrame() => SetText(text);

    protected override void OnDestroyed()
    {
        m_NumItemList.ForEach(item => DestroyNow(item.mesh));
        m_NumItemList.Clear();
    }

    private void CreateDigit(int index)
    {
        var quad = new SceneObject($"digit_{index}").AddComponent<MeshRenderer>();
        quad.Transform.SetParent(Transform, keepWorldPlacement: false);
        quad.Transform.LocalScale = scale;
        quad.SharedMaterial = mat;
        quad.SortingLayer = sortingLayerName;
        quad.SortingOrder = sortingOrder;
    }

    private readonly record struct NumItem(SceneObject go, Mesh mesh);
}
