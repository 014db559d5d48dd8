namespace Herencia.Sound;

/// <summary>
/// The manager's own pool of positioned sources ("PooledAS" objects under "AudioSources"): free while inactive,
/// in use while active.
/// </summary>
public sealed class ZSM_SourcePool : Component
{
    /// <summary>The pool grows when every pooled source is busy.</summary>
    public bool crearNuevoSiNoQuedanLibres = true;
    public List<GameObject> pooledGOList = new();

    /// <summary>Where new pooled objects are parented; the manager's "AudioSources".</summary>
    internal GameObject? padre;

    protected override void Awake()
    {
        pooledGOList = new List<GameObject>();
        int n = ZSM.zsmScriptable?.pooledAudioSources ?? 0;
        for (int i = 0; i < n; i++) CreaNuevo();
    }

    /// <summary>Makes one more pooled object, inactive, and adds it to the list.</summary>
    public GameObject CreaNuevo()
    {
        var go = new GameObject("PooledAS", padre ?? GameObject);
        go.Add(new ZSM_AudioSource
        {
            playOnAwake = false,
            bypassEffects = true,
            bypassListenerEffects = true,
            bypassReverbZones = true,
            rolloffLineal = true,
        }).spatialBlend = 1f;
        go.GetComponent<ZSM_AudioSource>()!.loop = false;
        go.SetActive(false);
        pooledGOList.Add(go);
        return go;
    }

    /// <summary>A free pooled object, activated; a new one when all are busy (if allowed), else null.</summary>
    public GameObject? Spawn()
    {
        for (int i = 0; i < pooledGOList.Count; i++)
        {
            var go = pooledGOList[i];
            if (go.IsDestroyed)
            {
                pooledGOList.RemoveAt(i);
                var nuevo = CreaNuevo();
                // The new one takes the dead one's place in the list.
                pooledGOList.RemoveAt(pooledGOList.Count - 1);
                pooledGOList.Insert(i, nuevo);
                nuevo.SetActive(true);
                return nuevo;
            }
            if (!go.ActiveSelf)
            {
                go.SetActive(true);
                return go;
            }
        }
        if (!crearNuevoSiNoQuedanLibres) return null;
        var extra = CreaNuevo();
        extra.SetActive(true);
        return extra;
    }
}
