namespace Herencia.Services;

/// <summary>Shows the sign-in button while signed out and the sign-out button while signed in.</summary>
public class GPG_SignIn_SignOut_OnClick : Component
{
    public GameObject? signin;
    public GameObject? signout;
    public bool identificadoOLD;

    protected override void OnEnable()
    {
        identificadoOLD = Q.identificado;
        Cambia();
    }

    protected override void Update()
    {
        if (Q.identificado == identificadoOLD) return;
        identificadoOLD = Q.identificado;
        Cambia();
    }

    private void Cambia()
    {
        signout?.SetActive(identificadoOLD);
        signin?.SetActive(!identificadoOLD);
    }
}
