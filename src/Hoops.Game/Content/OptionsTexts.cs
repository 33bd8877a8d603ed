/*
 * Supplies a localisation table with the French, Spanish, German and Italian wording of the
 * options and controls texts. Languages gives the column order, Rows holds one text per line with
 * its English key first, and AddTo walks both to make one table entry per row and language. The
 * link between a language and its column is by position alone, so the two lists must be changed
 * together. Nothing is kept between calls: the rows are constant data and the table passed in
 * receives the result.
 */
using System.Collections.Immutable;
using Hoops.Engine.UI;

namespace Hoops.Game.Content;

/// <summary>
/// The texts of the options screen and of the controls card it opens, in the languages the game's
/// font can draw, keyed by their English wording (which is what shows where a language has no text
/// for a key).
/// </summary>
public static class OptionsTexts
{
    /// <summary>
    /// The position of a name here selects the column of Rows: index 0 reads column 1, index 3
    /// reads column 4. Swapping two names without swapping their columns raises no error but files
    /// French text under Spanish, for example. A new language goes at the end, together with one
    /// more text at the end of every row. The names are also the language keys handed to the table,
    /// so they have to match the names by which it is asked. English has no place here because its
    /// wording is the key itself.
    /// </summary>
    public static readonly ImmutableArray<string> Languages = ["French", "Spanish", "German", "Italian"];

    // English, then one text per language above, in that order.
    private static readonly string[][] Rows =
    {
        new[] { "OPTIONS", "OPTIONS", "OPCIONES", "OPTIONEN", "OPZIONI" },
        new[] { "SOUND", "SON", "SONIDO", "TON", "SUONO" },
        new[] { "KEYBOARD", "CLAVIER", "TECLADO", "TASTATUR", "TASTIERA" },
        new[] { "GAMEPAD", "MANETTE", "MANDO", "GAMEPAD", "GAMEPAD" },
        new[] { "WINDOW", "FENÊTRE", "VENTANA", "FENSTER", "FINESTRA" },
        new[] { "LANGUAGE", "LANGUE", "IDIOMA", "SPRACHE", "LINGUA" },
        new[] { "MUSIC", "MUSIQUE", "MÚSICA", "MUSIK", "MUSICA" },
        new[] { "MUSIC VOLUME", "VOLUME MUSIQUE", "VOLUMEN MÚSICA", "MUSIKLAUTSTÄRKE", "VOLUME MUSICA" },
        new[] { "EFFECTS VOLUME", "VOLUME EFFETS", "VOLUMEN EFECTOS", "EFFEKTLAUTSTÄRKE", "VOLUME EFFETTI" },
        new[] { "A switch set to OFF keeps its sound silent whatever its volume.",
            "Un interrupteur sur OFF garde son son muet, quel que soit le volume.",
            "Un interruptor en OFF deja su sonido en silencio, sea cual sea el volumen.",
            "Ein Schalter auf OFF hält seinen Ton stumm, egal bei welcher Lautstärke.",
            "Un interruttore su OFF tiene muto il suo suono, qualunque sia il volume." },
        new[] { "MOVE UP", "HAUT", "ARRIBA", "NACH OBEN", "SU" },
        new[] { "MOVE DOWN", "BAS", "ABAJO", "NACH UNTEN", "GIÙ" },
        new[] { "MOVE LEFT", "GAUCHE", "IZQUIERDA", "NACH LINKS", "SINISTRA" },
        new[] { "MOVE RIGHT", "DROITE", "DERECHA", "NACH RECHTS", "DESTRA" },
        new[] { "PASS A / SWITCH", "PASSE A / CHANGER", "PASE A / CAMBIAR", "PASS A / WECHSELN", "PASSAGGIO A / CAMBIO" },
        new[] { "PASS B / STEAL", "PASSE B / INTERCEPTER", "PASE B / ROBAR", "PASS B / KLAUEN", "PASSAGGIO B / RUBA" },
        new[] { "SHOOT / JUMP", "TIRER / SAUTER", "TIRAR / SALTAR", "WERFEN / SPRINGEN", "TIRO / SALTO" },
        new[] { "BOOSTER", "TURBO", "TURBO", "TURBO", "TURBO" },
        new[] { "PAUSE / BACK", "PAUSE / RETOUR", "PAUSA / ATRÁS", "PAUSE / ZURÜCK", "PAUSA / INDIETRO" },
        new[] { "SHOOT / JUMP (2nd)", "TIRER / SAUTER (2e)", "TIRAR / SALTAR (2.º)", "WERFEN / SPRINGEN (2.)", "TIRO / SALTO (2°)" },
        new[] { "BOOSTER (2nd)", "TURBO (2e)", "TURBO (2.º)", "TURBO (2.)", "TURBO (2°)" },
        new[] { "RESTORE DEFAULTS", "RÉTABLIR LES DÉFAUTS", "RESTABLECER", "STANDARD WIEDERHERSTELLEN", "RIPRISTINA PREDEFINITI" },
        new[] { "DISPLAY", "AFFICHAGE", "PANTALLA", "ANZEIGE", "SCHERMO" },
        new[] { "WINDOW SIZE", "TAILLE DE LA FENÊTRE", "TAMAÑO DE VENTANA", "FENSTERGRÖSSE", "DIMENSIONE FINESTRA" },
        new[] { "FRAME CAP", "IMAGES MAX", "LÍMITE DE FPS", "FPS-LIMIT", "LIMITE FPS" },
        new[] { "APPLY", "APPLIQUER", "APLICAR", "ÜBERNEHMEN", "APPLICA" },
        new[] { "Texts without a translation stay in English.", "Les textes sans traduction restent en anglais.",
            "Los textos sin traducción quedan en inglés.", "Texte ohne Übersetzung bleiben auf Englisch.", "I testi senza traduzione restano in inglese." },
        new[] { "BACK TO MENU", "RETOUR AU MENU", "VOLVER AL MENÚ", "ZURÜCK ZUM MENÜ", "TORNA AL MENU" },
        new[] { "BACK TO PAUSE MENU", "RETOUR À LA PAUSE", "VOLVER A LA PAUSA", "ZURÜCK ZUR PAUSE", "TORNA ALLA PAUSA" },
        new[] { "PRESS A KEY...", "APPUYEZ SUR UNE TOUCHE...", "PULSA UNA TECLA...", "TASTE DRÜCKEN...", "PREMI UN TASTO..." },
        new[] { "PRESS A BUTTON...", "APPUYEZ SUR UN BOUTON...", "PULSA UN BOTÓN...", "KNOPF DRÜCKEN...", "PREMI UN PULSANTE..." },
        new[] { "DEVICE", "APPAREIL", "DISPOSITIVO", "GERÄT", "DISPOSITIVO" },
        new[] { "WINDOWED", "FENÊTRÉ", "EN VENTANA", "FENSTER", "FINESTRA" },
        new[] { "FULLSCREEN", "PLEIN ÉCRAN", "PANTALLA COMPLETA", "VOLLBILD", "SCHERMO INTERO" },
        new[] { "NONE", "AUCUNE", "NINGUNO", "KEINE", "NESSUNO" },
        new[] { "1P plays on the first pad, 2P on the second.", "1P joue sur la 1re manette, 2P sur la 2e.",
            "1P juega con el 1.er mando, 2P con el 2.º.", "1P spielt am 1. Gamepad, 2P am 2.", "1P gioca col 1° gamepad, 2P col 2°." },
        // The controls card.
        new[] { "CONTROLS", "COMMANDES", "CONTROLES", "STEUERUNG", "COMANDI" },
        new[] { "ON SCREEN", "À L'ÉCRAN", "EN PANTALLA", "BILDSCHIRM", "SU SCHERMO" },
        new[] { "OFFENCE", "ATTAQUE", "ATAQUE", "ANGRIFF", "ATTACCO" },
        new[] { "DEFENCE", "DÉFENSE", "DEFENSA", "VERTEIDIGUNG", "DIFESA" },
        new[] { "CLOSE", "FERMER", "CERRAR", "SCHLIESSEN", "CHIUDI" },
        new[] { "GOT IT", "COMPRIS", "ENTENDIDO", "VERSTANDEN", "CAPITO" },
        new[] { "drag the stick", "glisser le stick", "arrastra el stick", "Stick ziehen", "trascina lo stick" },
        new[] { "button A", "bouton A", "botón A", "Taste A", "pulsante A" },
        new[] { "button B", "bouton B", "botón B", "Taste B", "pulsante B" },
        new[] { "button C", "bouton C", "botón C", "Taste C", "pulsante C" },
        new[] { "booster button", "bouton turbo", "botón turbo", "Turbo-Taste", "pulsante turbo" },
        new[] { "pause button", "bouton pause", "botón pausa", "Pause-Taste", "pulsante pausa" },
        new[] { "Move", "Se déplacer", "Moverse", "Laufen", "Muoversi" },
        new[] { "Pass to A", "Passe à A", "Pase a A", "Pass zu A", "Passaggio ad A" },
        new[] { "Pass to B", "Passe à B", "Pase a B", "Pass zu B", "Passaggio a B" },
        new[] { "Switch player", "Changer de joueur", "Cambiar de jugador", "Spieler wechseln", "Cambia giocatore" },
        new[] { "Steal", "Intercepter", "Robar", "Ball klauen", "Ruba palla" },
        new[] { "Shoot: hold, let go at the top", "Tirer : maintenir, lâcher en haut", "Tirar: mantén, suelta arriba",
            "Werfen: halten, oben loslassen", "Tiro: tieni premuto, rilascia in alto" },
        new[] { "Jump: block, rebound", "Sauter : contre, rebond", "Saltar: tapón, rebote", "Springen: blocken, Rebound", "Salto: stoppata, rimbalzo" },
        new[] { "Booster (held)", "Turbo (maintenu)", "Turbo (mantenido)", "Turbo (gehalten)", "Turbo (tenuto)" },
        new[] { "Back / pause", "Retour / pause", "Atrás / pausa", "Zurück / Pause", "Indietro / pausa" },
    };

    /// <summary>
    /// Writes the translations into the caller's table, which has to exist already. Each English
    /// wording serves as the lookup key, so rewording one in Rows means rewording it wherever that
    /// text is looked up, or the lookup no longer finds its translations. Keep the wordings
    /// distinct, since two rows with the same first text would write to the same keys. Near matches
    /// such as "BOOSTER" and "BOOSTER (2nd)" are separate rows for that reason.
    /// </summary>
    public static void AddTo(LocalizationTable table)
    {
        // The inner loop is bounded by Languages and not by the row, so a row needs at least five
        // texts: a shorter one throws IndexOutOfRangeException partway, leaving the earlier
        // entries in the table, while a sixth text would be ignored. The + 1 steps over the
        // English key in column 0. For the row "SOUND", i = 2 takes the name "German" and row[3],
        // which is "TON", and i = 3 takes "Italian" and "SUONO".
        foreach (var row in Rows)
            for (int i = 0; i < Languages.Length; i++) table.Set(Languages[i], row[0], row[i + 1]);
    }
}
