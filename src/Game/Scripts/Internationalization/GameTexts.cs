using Rerodazuvev.Engine.Core;

namespace Rerodazuvev.Game.Scripts.Internationalization;

/// <summary>
/// The game's own labels that have no key in the string table (button captions, the loading line, the
/// house ads), by their English text, in every other language of <see cref="I18N.langs"/>.
/// </summary>
public static class GameTexts
{
    /// <summary>The languages of each row, in this order.</summary>
    private static readonly string[] Codes = { "fr", "bg", "cs", "da", "nl", "et", "de", "is", "id", "it", "lv", "lt", "pl", "pt", "ro", "ru", "sk", "es", "sv", "tr", "vi", "hu" };

    [ProcessWide("a table built once from the game's data")]
    private static readonly Dictionary<string, int> column = Codes.Select((code, i) => (code, i)).ToDictionary(p => p.code, p => p.i, StringComparer.Ordinal);

    [ProcessWide("a table built once from the game's data")]
    private static readonly Dictionary<string, string[]> rows = new(StringComparer.Ordinal)
    {
        ["BOAT"] = new[]
        {
            "BATEAU", // fr
            "ЛОДКА", // bg
            "LOĎ", // cs
            "BÅD", // da
            "BOOT", // nl
            "PAAT", // et
            "BOOT", // de
            "BÁTUR", // is
            "PERAHU", // id
            "BARCA", // it
            "LAIVA", // lv
            "VALTIS", // lt
            "ŁÓDŹ", // pl
            "BARCO", // pt
            "BARCĂ", // ro
            "ЛОДКА", // ru
            "LOĎ", // sk
            "BARCO", // es
            "BÅT", // sv
            "TEKNE", // tr
            "THUYỀN", // vi
            "HAJÓ", // hu
        },
        ["TRAVEL"] = new[]
        {
            "VOYAGER", // fr
            "ПЪТУВАНЕ", // bg
            "CESTOVAT", // cs
            "REJS", // da
            "REIZEN", // nl
            "REISI", // et
            "REISEN", // de
            "FERÐAST", // is
            "BEPERGIAN", // id
            "VIAGGIA", // it
            "CEĻOT", // lv
            "KELIONĖ", // lt
            "PODRÓŻ", // pl
            "VIAJAR", // pt
            "CĂLĂTORIE", // ro
            "ПУТЕШЕСТВИЕ", // ru
            "CESTOVAŤ", // sk
            "VIAJAR", // es
            "RES", // sv
            "SEYAHAT", // tr
            "DU HÀNH", // vi
            "UTAZÁS", // hu
        },
        ["PRIVACY"] = new[]
        {
            "CONFIDENTIALITÉ", // fr
            "ПОВЕРИТЕЛНОСТ", // bg
            "SOUKROMÍ", // cs
            "PRIVATLIV", // da
            "PRIVACY", // nl
            "PRIVAATSUS", // et
            "DATENSCHUTZ", // de
            "PERSÓNUVERND", // is
            "PRIVASI", // id
            "PRIVACY", // it
            "PRIVĀTUMS", // lv
            "PRIVATUMAS", // lt
            "PRYWATNOŚĆ", // pl
            "PRIVACIDADE", // pt
            "CONFIDENȚIALITATE", // ro
            "КОНФИДЕНЦИАЛЬНОСТЬ", // ru
            "SÚKROMIE", // sk
            "PRIVACIDAD", // es
            "INTEGRITET", // sv
            "GİZLİLİK", // tr
            "QUYỀN RIÊNG TƯ", // vi
            "ADATVÉDELEM", // hu
        },
        ["Zoo"] = new[]
        {
            "Zoo", // fr
            "Зоопарк", // bg
            "Zoo", // cs
            "Zoo", // da
            "Dierentuin", // nl
            "Loomaaed", // et
            "Zoo", // de
            "Dýragarður", // is
            "Kebun Binatang", // id
            "Zoo", // it
            "Zoodārzs", // lv
            "Zoologijos sodas", // lt
            "Zoo", // pl
            "Zoológico", // pt
            "Grădina zoo", // ro
            "Зоопарк", // ru
            "Zoo", // sk
            "Zoo", // es
            "Djurpark", // sv
            "Hayvanat Bahçesi", // tr
            "Sở thú", // vi
            "Állatkert", // hu
        },
        ["Savane"] = new[]
        {
            "Savane", // fr
            "Савана", // bg
            "Savana", // cs
            "Savanne", // da
            "Savanne", // nl
            "Savann", // et
            "Savanne", // de
            "Gresja", // is
            "Sabana", // id
            "Savana", // it
            "Savanna", // lv
            "Savana", // lt
            "Sawanna", // pl
            "Savana", // pt
            "Savană", // ro
            "Саванна", // ru
            "Savana", // sk
            "Sabana", // es
            "Savann", // sv
            "Savan", // tr
            "Thảo nguyên", // vi
            "Szavanna", // hu
        },
        ["Forest"] = new[]
        {
            "Forêt", // fr
            "Гора", // bg
            "Les", // cs
            "Skov", // da
            "Bos", // nl
            "Mets", // et
            "Wald", // de
            "Skógur", // is
            "Hutan", // id
            "Foresta", // it
            "Mežs", // lv
            "Miškas", // lt
            "Las", // pl
            "Floresta", // pt
            "Pădure", // ro
            "Лес", // ru
            "Les", // sk
            "Bosque", // es
            "Skog", // sv
            "Orman", // tr
            "Rừng", // vi
            "Erdő", // hu
        },
        ["Arctic"] = new[]
        {
            "Arctique", // fr
            "Арктика", // bg
            "Arktida", // cs
            "Arktis", // da
            "Arctis", // nl
            "Arktika", // et
            "Arktis", // de
            "Norðurskaut", // is
            "Arktik", // id
            "Artico", // it
            "Arktika", // lv
            "Arktis", // lt
            "Arktyka", // pl
            "Ártico", // pt
            "Arctica", // ro
            "Арктика", // ru
            "Arktída", // sk
            "Ártico", // es
            "Arktis", // sv
            "Kuzey Kutbu", // tr
            "Bắc Cực", // vi
            "Sarkvidék", // hu
        },
        ["Jungle"] = new[]
        {
            "Jungle", // fr
            "Джунгла", // bg
            "Džungle", // cs
            "Jungle", // da
            "Jungle", // nl
            "Džungel", // et
            "Dschungel", // de
            "Frumskógur", // is
            "Rimba", // id
            "Giungla", // it
            "Džungļi", // lv
            "Džiunglės", // lt
            "Dżungla", // pl
            "Selva", // pt
            "Junglă", // ro
            "Джунгли", // ru
            "Džungľa", // sk
            "Selva", // es
            "Djungel", // sv
            "Tropikal Orman", // tr
            "Rừng rậm", // vi
            "Dzsungel", // hu
        },
        ["Jurassic"] = new[]
        {
            "Jurassique", // fr
            "Юрски период", // bg
            "Jura", // cs
            "Juratiden", // da
            "Jura", // nl
            "Juura", // et
            "Jurazeit", // de
            "Júratímabil", // is
            "Zaman Jura", // id
            "Giurassico", // it
            "Juras periods", // lv
            "Jura", // lt
            "Jura", // pl
            "Jurássico", // pt
            "Jurasic", // ro
            "Юрский период", // ru
            "Jura", // sk
            "Jurásico", // es
            "Jura", // sv
            "Jura", // tr
            "Kỷ Jura", // vi
            "Jura", // hu
        },
        ["Locked"] = new[]
        {
            "Verrouillé", // fr
            "Заключено", // bg
            "Zamčeno", // cs
            "Låst", // da
            "Vergrendeld", // nl
            "Lukus", // et
            "Gesperrt", // de
            "Læst", // is
            "Terkunci", // id
            "Bloccato", // it
            "Bloķēts", // lv
            "Užrakinta", // lt
            "Zablokowane", // pl
            "Bloqueado", // pt
            "Blocat", // ro
            "Заблокировано", // ru
            "Zamknuté", // sk
            "Bloqueado", // es
            "Låst", // sv
            "Kilitli", // tr
            "Đã khóa", // vi
            "Zárolva", // hu
        },
        ["SHOP"] = new[]
        {
            "BOUTIQUE", // fr
            "МАГАЗИН", // bg
            "OBCHOD", // cs
            "BUTIK", // da
            "WINKEL", // nl
            "POOD", // et
            "SHOP", // de
            "BÚÐ", // is
            "TOKO", // id
            "NEGOZIO", // it
            "VEIKALS", // lv
            "PARDUOTUVĖ", // lt
            "SKLEP", // pl
            "LOJA", // pt
            "MAGAZIN", // ro
            "МАГАЗИН", // ru
            "OBCHOD", // sk
            "TIENDA", // es
            "BUTIK", // sv
            "MAĞAZA", // tr
            "CỬA HÀNG", // vi
            "BOLT", // hu
        },
        ["KEEPER"] = new[]
        {
            "SOIGNEUR", // fr
            "ПАЗАЧ", // bg
            "OŠETŘOVATEL", // cs
            "DYREPASSER", // da
            "VERZORGER", // nl
            "LOOMAPIDAJA", // et
            "TIERPFLEGER", // de
            "DÝRAHIRÐIR", // is
            "PENJAGA", // id
            "GUARDIANO", // it
            "KOPĒJS", // lv
            "PRIŽIŪRĖTOJAS", // lt
            "OPIEKUN", // pl
            "TRATADOR", // pt
            "ÎNGRIJITOR", // ro
            "СМОТРИТЕЛЬ", // ru
            "OŠETROVATEĽ", // sk
            "CUIDADOR", // es
            "DJURSKÖTARE", // sv
            "BAKICI", // tr
            "NGƯỜI GIỮ THÚ", // vi
            "GONDOZÓ", // hu
        },
        ["NOTIFICATIONS"] = new[]
        {
            "NOTIFICATIONS", // fr
            "ИЗВЕСТИЯ", // bg
            "UPOZORNĚNÍ", // cs
            "NOTIFIKATIONER", // da
            "MELDINGEN", // nl
            "TEATED", // et
            "BENACHRICHTIGUNGEN", // de
            "TILKYNNINGAR", // is
            "NOTIFIKASI", // id
            "NOTIFICHE", // it
            "PAZIŅOJUMI", // lv
            "PRANEŠIMAI", // lt
            "POWIADOMIENIA", // pl
            "NOTIFICAÇÕES", // pt
            "NOTIFICĂRI", // ro
            "УВЕДОМЛЕНИЯ", // ru
            "UPOZORNENIA", // sk
            "NOTIFICACIONES", // es
            "AVISERINGAR", // sv
            "BİLDİRİMLER", // tr
            "THÔNG BÁO", // vi
            "ÉRTESÍTÉSEK", // hu
        },
        ["CART"] = new[]
        {
            "CHARIOT", // fr
            "КОЛИЧКА", // bg
            "VOZÍK", // cs
            "VOGN", // da
            "KAR", // nl
            "KÄRU", // et
            "WAGEN", // de
            "VAGN", // is
            "KERETA", // id
            "CARRELLO", // it
            "RATI", // lv
            "VEŽIMĖLIS", // lt
            "WÓZEK", // pl
            "CARRINHO", // pt
            "CĂRUCIOR", // ro
            "ТЕЛЕЖКА", // ru
            "VOZÍK", // sk
            "CARRITO", // es
            "VAGN", // sv
            "ARABA", // tr
            "XE ĐẨY", // vi
            "KOCSI", // hu
        },
        ["GAMES"] = new[]
        {
            "JEUX", // fr
            "ИГРИ", // bg
            "HRY", // cs
            "SPIL", // da
            "GAMES", // nl
            "MÄNGUD", // et
            "SPIELE", // de
            "LEIKIR", // is
            "GAME", // id
            "GIOCHI", // it
            "SPĒLES", // lv
            "ŽAIDIMAI", // lt
            "GRY", // pl
            "JOGOS", // pt
            "JOCURI", // ro
            "ИГРЫ", // ru
            "HRY", // sk
            "JUEGOS", // es
            "SPEL", // sv
            "OYUNLAR", // tr
            "TRÒ CHƠI", // vi
            "JÁTÉKOK", // hu
        },
        ["MORE GAMES"] = new[]
        {
            "PLUS DE JEUX", // fr
            "ОЩЕ ИГРИ", // bg
            "DALŠÍ HRY", // cs
            "FLERE SPIL", // da
            "MEER GAMES", // nl
            "VEEL MÄNGE", // et
            "MEHR SPIELE", // de
            "FLEIRI LEIKIR", // is
            "GAME LAINNYA", // id
            "ALTRI GIOCHI", // it
            "VĒL SPĒLES", // lv
            "DAUGIAU ŽAIDIMŲ", // lt
            "WIĘCEJ GIER", // pl
            "MAIS JOGOS", // pt
            "MAI MULTE JOCURI", // ro
            "ЕЩЁ ИГРЫ", // ru
            "ĎALŠIE HRY", // sk
            "MÁS JUEGOS", // es
            "FLER SPEL", // sv
            "DAHA FAZLA OYUN", // tr
            "THÊM TRÒ CHƠI", // vi
            "TÖBB JÁTÉK", // hu
        },
        ["New games are on their way!"] = new[]
        {
            "De nouveaux jeux arrivent bientôt\u00A0!", // fr
            "Скоро идват нови игри!", // bg
            "Nové hry jsou na cestě!", // cs
            "Nye spil er på vej!", // da
            "Er komen nieuwe games aan!", // nl
            "Uued mängud on tulekul!", // et
            "Neue Spiele sind unterwegs!", // de
            "Nýir leikir eru á leiðinni!", // is
            "Game baru segera hadir!", // id
            "Nuovi giochi in arrivo!", // it
            "Jaunas spēles jau ceļā!", // lv
            "Nauji žaidimai jau pakeliui!", // lt
            "Nowe gry są w drodze!", // pl
            "Novos jogos a caminho!", // pt
            "Jocuri noi sunt pe drum!", // ro
            "Скоро появятся новые игры!", // ru
            "Nové hry sú na ceste!", // sk
            "¡Nuevos juegos en camino!", // es
            "Nya spel är på väg!", // sv
            "Yeni oyunlar yolda!", // tr
            "Trò chơi mới sắp ra mắt!", // vi
            "Új játékok érkeznek!", // hu
        },
        ["ADD ANIMAL"] = new[]
        {
            "AJOUTER UN ANIMAL", // fr
            "ДОБАВИ ЖИВОТНО", // bg
            "PŘIDAT ZVÍŘE", // cs
            "TILFØJ DYR", // da
            "DIER TOEVOEGEN", // nl
            "LISA LOOM", // et
            "TIER HINZUFÜGEN", // de
            "BÆTA VIÐ DÝRI", // is
            "TAMBAH HEWAN", // id
            "AGGIUNGI ANIMALE", // it
            "PIEVIENOT DZĪVNIEKU", // lv
            "PRIDĖTI GYVŪNĄ", // lt
            "DODAJ ZWIERZĘ", // pl
            "ADICIONAR ANIMAL", // pt
            "ADAUGĂ ANIMAL", // ro
            "ДОБАВИТЬ ЖИВОТНОЕ", // ru
            "PRIDAŤ ZVIERA", // sk
            "AÑADIR ANIMAL", // es
            "LÄGG TILL DJUR", // sv
            "HAYVAN EKLE", // tr
            "THÊM THÚ", // vi
            "ÁLLAT HOZZÁADÁSA", // hu
        },
        ["BIGGER STORE"] = new[]
        {
            "PLUS DE STOCK", // fr
            "ПО-ГОЛЯМ СКЛАД", // bg
            "VĚTŠÍ SKLAD", // cs
            "STØRRE LAGER", // da
            "GROTERE VOORRAAD", // nl
            "SUUREM LADU", // et
            "GRÖSSERES LAGER", // de
            "STÆRRA BÚR", // is
            "GUDANG LEBIH BESAR", // id
            "SCORTA PIÙ GRANDE", // it
            "LIELĀKA NOLIKTAVA", // lv
            "DIDESNIS SANDĖLIS", // lt
            "WIĘKSZY MAGAZYN", // pl
            "ESTOQUE MAIOR", // pt
            "DEPOZIT MAI MARE", // ro
            "БОЛЬШЕ ЗАПАС", // ru
            "VÄČŠÍ SKLAD", // sk
            "ALMACÉN MAYOR", // es
            "STÖRRE FÖRRÅD", // sv
            "DAHA BÜYÜK DEPO", // tr
            "KHO LỚN HƠN", // vi
            "NAGYOBB RAKTÁR", // hu
        },
        ["UPGRADE"] = new[]
        {
            "AMÉLIORER", // fr
            "ПОДОБРИ", // bg
            "VYLEPŠIT", // cs
            "OPGRADER", // da
            "UPGRADEN", // nl
            "TÄIENDA", // et
            "VERBESSERN", // de
            "UPPFÆRA", // is
            "TINGKATKAN", // id
            "MIGLIORA", // it
            "UZLABOT", // lv
            "PATOBULINTI", // lt
            "ULEPSZ", // pl
            "MELHORAR", // pt
            "ÎMBUNĂTĂȚEȘTE", // ro
            "УЛУЧШИТЬ", // ru
            "VYLEPŠIŤ", // sk
            "MEJORAR", // es
            "UPPGRADERA", // sv
            "GELİŞTİR", // tr
            "NÂNG CẤP", // vi
            "FEJLESZTÉS", // hu
        },
        ["Food / min"] = new[]
        {
            "Nourriture / min", // fr
            "Храна / мин", // bg
            "Krmivo / min", // cs
            "Foder / min", // da
            "Voer / min", // nl
            "Toit / min", // et
            "Futter / Min.", // de
            "Fóður / mín.", // is
            "Makanan / mnt", // id
            "Cibo / min", // it
            "Barība / min", // lv
            "Maistas / min", // lt
            "Jedzenie / min", // pl
            "Comida / min", // pt
            "Hrană / min", // ro
            "Корм / мин", // ru
            "Krmivo / min", // sk
            "Comida / min", // es
            "Mat / min", // sv
            "Yem / dk", // tr
            "Thức ăn / phút", // vi
            "Eleség / perc", // hu
        },
        ["Per visitor"] = new[]
        {
            "Par visiteur", // fr
            "На посетител", // bg
            "Za návštěvníka", // cs
            "Pr. besøgende", // da
            "Per bezoeker", // nl
            "Külastaja kohta", // et
            "Pro Besucher", // de
            "Á hvern gest", // is
            "Per pengunjung", // id
            "Per visitatore", // it
            "Par apmeklētāju", // lv
            "Už lankytoją", // lt
            "Za odwiedzającego", // pl
            "Por visitante", // pt
            "Per vizitator", // ro
            "За посетителя", // ru
            "Na návštevníka", // sk
            "Por visitante", // es
            "Per besökare", // sv
            "Ziyaretçi başına", // tr
            "Mỗi khách", // vi
            "Látogatónként", // hu
        },
        ["lvl"] = new[]
        {
            "niv.", // fr
            "ниво", // bg
            "úr.", // cs
            "niv.", // da
            "niv.", // nl
            "tase", // et
            "Stufe", // de
            "stig", // is
            "lvl", // id
            "liv.", // it
            "līm.", // lv
            "lyg.", // lt
            "poz.", // pl
            "nív.", // pt
            "niv.", // ro
            "ур.", // ru
            "úr.", // sk
            "nv.", // es
            "niv.", // sv
            "sv.", // tr
            "cấp", // vi
            "szint", // hu
        },
        ["max"] = new[]
        {
            "max", // fr
            "макс.", // bg
            "max.", // cs
            "maks.", // da
            "max", // nl
            "max", // et
            "max.", // de
            "hám.", // is
            "maks", // id
            "max", // it
            "maks.", // lv
            "maks.", // lt
            "maks.", // pl
            "máx.", // pt
            "max.", // ro
            "макс.", // ru
            "max.", // sk
            "máx.", // es
            "max", // sv
            "maks.", // tr
            "tối đa", // vi
            "max.", // hu
        },
        ["Max"] = new[]
        {
            "Max", // fr
            "Макс.", // bg
            "Max.", // cs
            "Maks.", // da
            "Max", // nl
            "Max", // et
            "Max.", // de
            "Hám.", // is
            "Maks", // id
            "Max", // it
            "Maks.", // lv
            "Maks.", // lt
            "Maks.", // pl
            "Máx.", // pt
            "Max.", // ro
            "Макс.", // ru
            "Max.", // sk
            "Máx.", // es
            "Max", // sv
            "Maks.", // tr
            "Tối đa", // vi
            "Max.", // hu
        },
        ["FREE"] = new[]
        {
            "GRATUIT", // fr
            "БЕЗПЛАТНО", // bg
            "ZDARMA", // cs
            "GRATIS", // da
            "GRATIS", // nl
            "TASUTA", // et
            "GRATIS", // de
            "ÓKEYPIS", // is
            "GRATIS", // id
            "GRATIS", // it
            "BEZMAKSAS", // lv
            "NEMOKAMAI", // lt
            "ZA DARMO", // pl
            "GRÁTIS", // pt
            "GRATUIT", // ro
            "БЕСПЛАТНО", // ru
            "ZADARMO", // sk
            "GRATIS", // es
            "GRATIS", // sv
            "ÜCRETSİZ", // tr
            "MIỄN PHÍ", // vi
            "INGYEN", // hu
        },
        ["ON"] = new[]
        {
            "OUI", // fr
            "ВКЛ", // bg
            "ZAP", // cs
            "TIL", // da
            "AAN", // nl
            "SEES", // et
            "AN", // de
            "KVEIKT", // is
            "NYALA", // id
            "ON", // it
            "IESL.", // lv
            "ĮJ.", // lt
            "WŁ.", // pl
            "LIG", // pt
            "DA", // ro
            "ВКЛ", // ru
            "ZAP", // sk
            "SÍ", // es
            "PÅ", // sv
            "AÇIK", // tr
            "BẬT", // vi
            "BE", // hu
        },
        ["OFF"] = new[]
        {
            "NON", // fr
            "ИЗКЛ", // bg
            "VYP", // cs
            "FRA", // da
            "UIT", // nl
            "VÄLJAS", // et
            "AUS", // de
            "SLÖKKT", // is
            "MATI", // id
            "OFF", // it
            "IZSL.", // lv
            "IŠJ.", // lt
            "WYŁ.", // pl
            "DESL", // pt
            "NU", // ro
            "ВЫКЛ", // ru
            "VYP", // sk
            "NO", // es
            "AV", // sv
            "KAPALI", // tr
            "TẮT", // vi
            "KI", // hu
        },
        ["Joystick"] = new[]
        {
            "Joystick", // fr
            "Джойстик", // bg
            "Joystick", // cs
            "Joystick", // da
            "Joystick", // nl
            "Juhtkang", // et
            "Joystick", // de
            "Stýripinni", // is
            "Joystick", // id
            "Joystick", // it
            "Kursorsvira", // lv
            "Vairalazdė", // lt
            "Joystick", // pl
            "Joystick", // pt
            "Joystick", // ro
            "Джойстик", // ru
            "Joystick", // sk
            "Joystick", // es
            "Joystick", // sv
            "Joystick", // tr
            "Cần điều khiển", // vi
            "Joystick", // hu
        },
        ["Loading..."] = new[]
        {
            "Chargement...", // fr
            "Зареждане...", // bg
            "Načítání...", // cs
            "Indlæser...", // da
            "Laden...", // nl
            "Laadimine...", // et
            "Wird geladen...", // de
            "Hleður...", // is
            "Memuat...", // id
            "Caricamento...", // it
            "Ielādē...", // lv
            "Įkeliama...", // lt
            "Ładowanie...", // pl
            "Carregando...", // pt
            "Se încarcă...", // ro
            "Загрузка...", // ru
            "Načítava sa...", // sk
            "Cargando...", // es
            "Laddar...", // sv
            "Yükleniyor...", // tr
            "Đang tải...", // vi
            "Betöltés...", // hu
        },
        ["Ad"] = new[]
        {
            "Pub", // fr
            "Реклама", // bg
            "Reklama", // cs
            "Reklame", // da
            "Advertentie", // nl
            "Reklaam", // et
            "Werbung", // de
            "Auglýsing", // is
            "Iklan", // id
            "Pubblicità", // it
            "Reklāma", // lv
            "Reklama", // lt
            "Reklama", // pl
            "Anúncio", // pt
            "Reclamă", // ro
            "Реклама", // ru
            "Reklama", // sk
            "Anuncio", // es
            "Annons", // sv
            "Reklam", // tr
            "Quảng cáo", // vi
            "Hirdetés", // hu
        },
        ["Close"] = new[]
        {
            "Fermer", // fr
            "Затвори", // bg
            "Zavřít", // cs
            "Luk", // da
            "Sluiten", // nl
            "Sulge", // et
            "Schließen", // de
            "Loka", // is
            "Tutup", // id
            "Chiudi", // it
            "Aizvērt", // lv
            "Uždaryti", // lt
            "Zamknij", // pl
            "Fechar", // pt
            "Închide", // ro
            "Закрыть", // ru
            "Zavrieť", // sk
            "Cerrar", // es
            "Stäng", // sv
            "Kapat", // tr
            "Đóng", // vi
            "Bezárás", // hu
        },
        ["Skip"] = new[]
        {
            "Passer", // fr
            "Пропусни", // bg
            "Přeskočit", // cs
            "Spring over", // da
            "Overslaan", // nl
            "Jäta vahele", // et
            "Überspringen", // de
            "Sleppa", // is
            "Lewati", // id
            "Salta", // it
            "Izlaist", // lv
            "Praleisti", // lt
            "Pomiń", // pl
            "Pular", // pt
            "Sari peste", // ro
            "Пропустить", // ru
            "Preskočiť", // sk
            "Saltar", // es
            "Hoppa över", // sv
            "Geç", // tr
            "Bỏ qua", // vi
            "Kihagyás", // hu
        },
        ["Skip in {0}"] = new[]
        {
            "Passer dans {0}", // fr
            "Пропусни след {0}", // bg
            "Přeskočit za {0}", // cs
            "Spring over om {0}", // da
            "Overslaan over {0}", // nl
            "Jäta vahele {0} s pärast", // et
            "Überspringen in {0}", // de
            "Sleppa eftir {0}", // is
            "Lewati dalam {0}", // id
            "Salta tra {0}", // it
            "Izlaist pēc {0}", // lv
            "Praleisti po {0}", // lt
            "Pomiń za {0}", // pl
            "Pular em {0}", // pt
            "Sari peste în {0}", // ro
            "Пропустить через {0}", // ru
            "Preskočiť o {0}", // sk
            "Saltar en {0}", // es
            "Hoppa över om {0}", // sv
            "{0} sn sonra geç", // tr
            "Bỏ qua sau {0}", // vi
            "Kihagyás {0} mp múlva", // hu
        },
        ["Visit the Savanna!"] = new[]
        {
            "Visite la savane\u00A0!", // fr
            "Посети саваната!", // bg
            "Navštiv savanu!", // cs
            "Besøg savannen!", // da
            "Bezoek de savanne!", // nl
            "Külasta savanni!", // et
            "Besuche die Savanne!", // de
            "Heimsæktu gresjuna!", // is
            "Kunjungi sabana!", // id
            "Visita la savana!", // it
            "Apmeklē savannu!", // lv
            "Aplankyk savaną!", // lt
            "Odwiedź sawannę!", // pl
            "Visite a savana!", // pt
            "Vizitează savana!", // ro
            "Посети саванну!", // ru
            "Navštív savanu!", // sk
            "¡Visita la sabana!", // es
            "Besök savannen!", // sv
            "Savanı ziyaret et!", // tr
            "Ghé thăm thảo nguyên!", // vi
            "Látogass el a szavannára!", // hu
        },
        ["The Arctic is calling"] = new[]
        {
            "L'Arctique t'appelle", // fr
            "Арктика те зове", // bg
            "Arktida volá", // cs
            "Arktis kalder", // da
            "Het Noordpoolgebied roept", // nl
            "Arktika kutsub", // et
            "Die Arktis ruft", // de
            "Norðurskautið kallar", // is
            "Arktik memanggil", // id
            "L'Artico ti chiama", // it
            "Arktika sauc", // lv
            "Arktis šaukia", // lt
            "Arktyka wzywa", // pl
            "O Ártico está chamando", // pt
            "Arctica te cheamă", // ro
            "Арктика зовёт", // ru
            "Arktída volá", // sk
            "El Ártico te llama", // es
            "Arktis kallar", // sv
            "Kutup seni çağırıyor", // tr
            "Bắc Cực đang gọi", // vi
            "Hív a sarkvidék", // hu
        },
        ["Deep in the Jungle"] = new[]
        {
            "Au cœur de la jungle", // fr
            "Дълбоко в джунглата", // bg
            "Hluboko v džungli", // cs
            "Dybt inde i junglen", // da
            "Diep in de jungle", // nl
            "Sügaval džunglis", // et
            "Tief im Dschungel", // de
            "Djúpt í frumskóginum", // is
            "Jauh di dalam rimba", // id
            "Nel cuore della giungla", // it
            "Dziļi džungļos", // lv
            "Džiunglių gilumoje", // lt
            "W głębi dżungli", // pl
            "No coração da selva", // pt
            "În inima junglei", // ro
            "В глубине джунглей", // ru
            "Hlboko v džungli", // sk
            "En lo profundo de la selva", // es
            "Djupt inne i djungeln", // sv
            "Ormanın derinliklerinde", // tr
            "Sâu trong rừng rậm", // vi
            "A dzsungel mélyén", // hu
        },
        ["Dinosaurs?!"] = new[]
        {
            "Des dinosaures\u00A0?!", // fr
            "Динозаври?!", // bg
            "Dinosauři?!", // cs
            "Dinosaurer?!", // da
            "Dinosaurussen?!", // nl
            "Dinosaurused?!", // et
            "Dinosaurier?!", // de
            "Risaeðlur?!", // is
            "Dinosaurus?!", // id
            "Dinosauri?!", // it
            "Dinozauri?!", // lv
            "Dinozaurai?!", // lt
            "Dinozaury?!", // pl
            "Dinossauros?!", // pt
            "Dinozauri?!", // ro
            "Динозавры?!", // ru
            "Dinosaury?!", // sk
            "¿¡Dinosaurios!?", // es
            "Dinosaurier?!", // sv
            "Dinozorlar?!", // tr
            "Khủng long?!", // vi
            "Dinoszauruszok?!", // hu
        },
        ["Feed your animals"] = new[]
        {
            "Nourris tes animaux", // fr
            "Нахрани животните си", // bg
            "Nakrm svá zvířata", // cs
            "Giv dine dyr foder", // da
            "Voer je dieren", // nl
            "Toida oma loomi", // et
            "Füttere deine Tiere", // de
            "Gefðu dýrunum að borða", // is
            "Beri makan hewanmu", // id
            "Nutri i tuoi animali", // it
            "Pabaro savus dzīvniekus", // lv
            "Pamaitink savo gyvūnus", // lt
            "Nakarm swoje zwierzęta", // pl
            "Alimente seus animais", // pt
            "Hrănește-ți animalele", // ro
            "Накорми своих животных", // ru
            "Nakŕm svoje zvieratá", // sk
            "Alimenta a tus animales", // es
            "Mata dina djur", // sv
            "Hayvanlarını besle", // tr
            "Cho thú ăn", // vi
            "Etesd meg az állataidat", // hu
        },
        ["Elephants, lions and giraffes roam the golden grass. Fly there and bring one home."] = new[]
        {
            "Éléphants, lions et girafes parcourent les herbes dorées. Envole-toi et ramènes-en un.", // fr
            "Слонове, лъвове и жирафи бродят из златната трева. Полети натам и доведи един у дома.", // bg
            "Sloni, lvi a žirafy se toulají zlatou trávou. Leť tam a jednoho přivez domů.", // cs
            "Elefanter, løver og giraffer strejfer rundt i det gyldne græs. Flyv derhen og tag en med hjem.", // da
            "Olifanten, leeuwen en giraffen zwerven door het gouden gras. Vlieg erheen en neem er een mee naar huis.", // nl
            "Elevandid, lõvid ja kaelkirjakud rändavad kuldses rohus. Lenda sinna ja too üks koju.", // et
            "Elefanten, Löwen und Giraffen streifen durch das goldene Gras. Flieg hin und bring eins mit nach Hause.", // de
            "Fílar, ljón og gíraffar reika um gullið grasið. Fljúgðu þangað og taktu einn með heim.", // is
            "Gajah, singa, dan jerapah berkeliaran di rumput keemasan. Terbanglah ke sana dan bawa satu pulang.", // id
            "Elefanti, leoni e giraffe vagano tra l'erba dorata. Vola lì e portane uno a casa.", // it
            "Ziloņi, lauvas un žirafes klejo pa zelta zāli. Lido turp un atved vienu mājās.", // lv
            "Drambliai, liūtai ir žirafos klajoja auksine žole. Skrisk ten ir parsivežk vieną namo.", // lt
            "Słonie, lwy i żyrafy wędrują po złotej trawie. Poleć tam i przywieź jednego do domu.", // pl
            "Elefantes, leões e girafas andam pelo capim dourado. Voe até lá e traga um para casa.", // pt
            "Elefanți, lei și girafe colindă prin iarba aurie. Zboară acolo și adu unul acasă.", // ro
            "Слоны, львы и жирафы бродят по золотой траве. Лети туда и привези одного домой.", // ru
            "Slony, levy a žirafy sa túlajú zlatou trávou. Leť tam a jedného prines domov.", // sk
            "Elefantes, leones y jirafas recorren la hierba dorada. Vuela hasta allí y llévate uno a casa.", // es
            "Elefanter, lejon och giraffer strövar i det gyllene gräset. Flyg dit och ta med en hem.", // sv
            "Filler, aslanlar ve zürafalar altın rengi çimenlerde dolaşıyor. Oraya uç ve birini eve getir.", // tr
            "Voi, sư tử và hươu cao cổ lang thang trên đồng cỏ vàng. Hãy bay đến đó và mang một con về nhà.", // vi
            "Elefántok, oroszlánok és zsiráfok járják az aranyló füvet. Repülj oda, és hozz haza egyet!", // hu
        },
        ["Penguins and polar bears are waiting on the ice for a keeper brave enough."] = new[]
        {
            "Manchots et ours polaires attendent sur la glace un soigneur assez courageux.", // fr
            "Пингвини и бели мечки чакат на леда достатъчно смел пазач.", // bg
            "Tučňáci a lední medvědi čekají na ledu na dost odvážného ošetřovatele.", // cs
            "Pingviner og isbjørne venter på isen på en modig dyrepasser.", // da
            "Pinguïns en ijsberen wachten op het ijs op een dappere verzorger.", // nl
            "Pingviinid ja jääkarud ootavad jääl piisavalt julget loomapidajat.", // et
            "Pinguine und Eisbären warten auf dem Eis auf einen mutigen Tierpfleger.", // de
            "Mörgæsir og ísbirnir bíða á ísnum eftir nógu hugrökkum dýrahirði.", // is
            "Penguin dan beruang kutub menunggu di atas es untuk penjaga yang cukup berani.", // id
            "Pinguini e orsi polari aspettano sul ghiaccio un guardiano abbastanza coraggioso.", // it
            "Pingvīni un leduslāči uz ledus gaida pietiekami drosmīgu kopēju.", // lv
            "Pingvinai ir baltieji lokiai ant ledo laukia drąsaus prižiūrėtojo.", // lt
            "Pingwiny i niedźwiedzie polarne czekają na lodzie na odważnego opiekuna.", // pl
            "Pinguins e ursos-polares esperam no gelo por um tratador corajoso.", // pt
            "Pinguini și urși polari așteaptă pe gheață un îngrijitor destul de curajos.", // ro
            "Пингвины и белые медведи ждут на льду смелого смотрителя.", // ru
            "Tučniaky a ľadové medvede čakajú na ľade na dosť odvážneho ošetrovateľa.", // sk
            "Pingüinos y osos polares esperan en el hielo a un cuidador valiente.", // es
            "Pingviner och isbjörnar väntar på isen på en modig djurskötare.", // sv
            "Penguenler ve kutup ayıları buzun üstünde cesur bir bakıcı bekliyor.", // tr
            "Chim cánh cụt và gấu Bắc Cực đang chờ trên băng một người giữ thú đủ can đảm.", // vi
            "Pingvinek és jegesmedvék várnak a jégen egy elég bátor gondozóra.", // hu
        },
        ["Chimpanzees, panthers and snakes hide between the vines. Can you spot them?"] = new[]
        {
            "Chimpanzés, panthères et serpents se cachent entre les lianes. Sauras-tu les repérer\u00A0?", // fr
            "Шимпанзета, пантери и змии се крият между лианите. Ще ги откриеш ли?", // bg
            "Šimpanzi, panteři a hadi se skrývají mezi liánami. Najdeš je?", // cs
            "Chimpanser, pantere og slanger gemmer sig mellem lianerne. Kan du finde dem?", // da
            "Chimpansees, panters en slangen verstoppen zich tussen de lianen. Zie jij ze?", // nl
            "Šimpansid, pantrid ja maod peituvad liaanide vahel. Kas leiad nad üles?", // et
            "Schimpansen, Panther und Schlangen verstecken sich zwischen den Lianen. Entdeckst du sie?", // de
            "Simpansar, pardusdýr og snákar fela sig á milli vafningsviðanna. Sérðu þau?", // is
            "Simpanse, macan kumbang, dan ular bersembunyi di antara tanaman rambat. Bisakah kamu menemukannya?", // id
            "Scimpanzé, pantere e serpenti si nascondono tra le liane. Riesci a trovarli?", // it
            "Šimpanzes, panteras un čūskas slēpjas starp liānām. Vai vari tās pamanīt?", // lv
            "Šimpanzės, panteros ir gyvatės slepiasi tarp lianų. Ar gali jas pastebėti?", // lt
            "Szympansy, pantery i węże chowają się wśród lian. Wypatrzysz je?", // pl
            "Chimpanzés, panteras e cobras se escondem entre os cipós. Você consegue achá-los?", // pt
            "Cimpanzei, pantere și șerpi se ascund printre liane. Îi poți găsi?", // ro
            "Шимпанзе, пантеры и змеи прячутся среди лиан. Сможешь их найти?", // ru
            "Šimpanzy, pantery a hady sa skrývajú medzi liánami. Nájdeš ich?", // sk
            "Chimpancés, panteras y serpientes se esconden entre las lianas. ¿Puedes encontrarlos?", // es
            "Schimpanser, pantrar och ormar gömmer sig bland lianerna. Kan du hitta dem?", // sv
            "Şempanzeler, panterler ve yılanlar sarmaşıkların arasında saklanıyor. Onları bulabilir misin?", // tr
            "Tinh tinh, báo đen và rắn ẩn mình giữa dây leo. Bạn có tìm ra chúng không?", // vi
            "Csimpánzok, párducok és kígyók bújnak meg a liánok között. Észreveszed őket?", // hu
        },
        ["Fly to the prehistoric land and give your zoo a T-Rex of its own."] = new[]
        {
            "Envole-toi vers la terre préhistorique et offre à ton zoo son propre T-Rex.", // fr
            "Полети до праисторическата земя и дай на зоопарка си собствен Ти-рекс.", // bg
            "Leť do pravěké země a dej své zoo vlastního T-rexe.", // cs
            "Flyv til forhistorisk land og giv din zoo sin egen T-rex.", // da
            "Vlieg naar het prehistorische land en geef je dierentuin een eigen T-rex.", // nl
            "Lenda eelajaloolisele maale ja too oma loomaaeda oma T-rex.", // et
            "Flieg ins Urzeitland und hol deinem Zoo einen eigenen T-Rex.", // de
            "Fljúgðu til forsögulega landsins og gefðu dýragarðinum þinn eigin T-rex.", // is
            "Terbanglah ke negeri prasejarah dan berikan kebun binatangmu T-Rex sendiri.", // id
            "Vola nella terra preistorica e regala al tuo zoo un T-Rex tutto suo.", // it
            "Lido uz aizvēsturisko zemi un sagādā savam zoodārzam savu T-reksu.", // lv
            "Skrisk į priešistorinį kraštą ir parsivežk savo zoologijos sodui T-reksą.", // lt
            "Poleć do prehistorycznej krainy i daj swojemu zoo własnego T-Rexa.", // pl
            "Voe para a terra pré-histórica e dê ao seu zoológico um T-Rex só dele.", // pt
            "Zboară în ținutul preistoric și adu-ți la zoo propriul T-Rex.", // ro
            "Лети в доисторическую страну и заведи в зоопарке своего Ти-рекса.", // ru
            "Leť do praveku a daj svojej zoo vlastného T-rexa.", // sk
            "Vuela a la tierra prehistórica y consigue un T-Rex para tu zoo.", // es
            "Flyg till det förhistoriska landet och ge ditt zoo en egen T-rex.", // sv
            "Tarih öncesi topraklara uç ve hayvanat bahçene kendi T-Rex'ini getir.", // tr
            "Bay đến vùng đất tiền sử và mang về cho sở thú một chú khủng long bạo chúa.", // vi
            "Repülj az őskori földre, és szerezz saját T-rexet az állatkertednek!", // hu
        },
        ["Full feeders keep the visitors coming and the gold piling up."] = new[]
        {
            "Des mangeoires pleines attirent les visiteurs et font grimper l'or.", // fr
            "Пълните хранилки привличат посетители и златото се трупа.", // bg
            "Plná krmítka lákají návštěvníky a zlato jen přibývá.", // cs
            "Fulde krybber holder de besøgende kommende og guldet strømmende.", // da
            "Volle voederbakken trekken bezoekers en laten het goud binnenstromen.", // nl
            "Täis söötjad toovad külastajaid ja kulda koguneb.", // et
            "Volle Futtertröge locken Besucher an und lassen das Gold sprudeln.", // de
            "Fullir fóðurdallar laða að gesti og láta gullið hrannast upp.", // is
            "Tempat makan yang penuh membuat pengunjung terus datang dan emas terus menumpuk.", // id
            "Mangiatoie piene attirano i visitatori e fanno crescere l'oro.", // it
            "Pilnas barotavas piesaista apmeklētājus, un zelts krājas.", // lv
            "Pilnos lesyklos pritraukia lankytojų, o auksas vis kaupiasi.", // lt
            "Pełne karmniki przyciągają odwiedzających, a złota przybywa.", // pl
            "Comedouros cheios atraem visitantes e fazem o ouro se acumular.", // pt
            "Hrănitorile pline aduc vizitatori și fac aurul să se adune.", // ro
            "Полные кормушки привлекают посетителей, и золото течёт рекой.", // ru
            "Plné kŕmidlá lákajú návštevníkov a zlata stále pribúda.", // sk
            "Los comederos llenos atraen visitantes y hacen crecer el oro.", // es
            "Fulla foderautomater lockar besökare och får guldet att strömma in.", // sv
            "Dolu yemlikler ziyaretçileri getirir, altınlar birikir.", // tr
            "Máng ăn đầy giúp khách kéo đến và vàng chất đống.", // vi
            "A teli etetők vonzzák a látogatókat, és gyűlik az arany.", // hu
        },
        ["Rerodazuvev - five wild biomes to explore!"] = new[]
        {
            "Rerodazuvev - cinq biomes sauvages à explorer\u00A0!", // fr
            "Rerodazuvev - пет диви земи за изследване!", // bg
            "Rerodazuvev - pět divokých krajin k prozkoumání!", // cs
            "Rerodazuvev - fem vilde områder at udforske!", // da
            "Rerodazuvev - vijf wilde gebieden om te ontdekken!", // nl
            "Rerodazuvev - viis metsikut ala avastamiseks!", // et
            "Rerodazuvev - fünf wilde Gebiete zum Entdecken!", // de
            "Rerodazuvev - fimm villt svæði til að kanna!", // is
            "Rerodazuvev - lima bioma liar untuk dijelajahi!", // id
            "Rerodazuvev - cinque biomi selvaggi da esplorare!", // it
            "Rerodazuvev - piecas mežonīgas zemes, ko izpētīt!", // lv
            "Rerodazuvev - penki laukiniai kraštai laukia atradimų!", // lt
            "Rerodazuvev - pięć dzikich krain do odkrycia!", // pl
            "Rerodazuvev - cinco biomas selvagens para explorar!", // pt
            "Rerodazuvev - cinci biomi sălbatici de explorat!", // ro
            "Rerodazuvev - пять диких земель ждут тебя!", // ru
            "Rerodazuvev - päť divokých krajín na preskúmanie!", // sk
            "Rerodazuvev: ¡cinco biomas salvajes por explorar!", // es
            "Rerodazuvev - fem vilda områden att utforska!", // sv
            "Rerodazuvev - keşfedilecek beş vahşi bölge!", // tr
            "Rerodazuvev - năm vùng hoang dã chờ khám phá!", // vi
            "Rerodazuvev - öt vad vidék vár felfedezésre!", // hu
        },
        ["Upgrade your boat: more visitors, more gold!"] = new[]
        {
            "Améliore ton bateau\u00A0: plus de visiteurs, plus d'or\u00A0!", // fr
            "Подобри лодката си: повече посетители, повече злато!", // bg
            "Vylepši loď: víc návštěvníků, víc zlata!", // cs
            "Opgrader din båd: flere besøgende, mere guld!", // da
            "Upgrade je boot: meer bezoekers, meer goud!", // nl
            "Täienda oma paati: rohkem külastajaid, rohkem kulda!", // et
            "Verbessere dein Boot: mehr Besucher, mehr Gold!", // de
            "Uppfærðu bátinn: fleiri gestir, meira gull!", // is
            "Tingkatkan perahumu: lebih banyak pengunjung, lebih banyak emas!", // id
            "Migliora la tua barca: più visitatori, più oro!", // it
            "Uzlabo savu laivu: vairāk apmeklētāju, vairāk zelta!", // lv
            "Patobulink savo valtį: daugiau lankytojų, daugiau aukso!", // lt
            "Ulepsz łódź: więcej odwiedzających, więcej złota!", // pl
            "Melhore seu barco: mais visitantes, mais ouro!", // pt
            "Îmbunătățește-ți barca: mai mulți vizitatori, mai mult aur!", // ro
            "Улучши лодку: больше посетителей, больше золота!", // ru
            "Vylepši loď: viac návštevníkov, viac zlata!", // sk
            "Mejora tu barco: ¡más visitantes, más oro!", // es
            "Uppgradera din båt: fler besökare, mer guld!", // sv
            "Tekneni geliştir: daha çok ziyaretçi, daha çok altın!", // tr
            "Nâng cấp thuyền: thêm khách, thêm vàng!", // vi
            "Fejleszd a hajódat: több látogató, több arany!", // hu
        },
        ["New keeper outfits in the shop!"] = new[]
        {
            "De nouvelles tenues de soigneur dans la boutique\u00A0!", // fr
            "Нови екипи за пазача в магазина!", // bg
            "Nové oblečky pro ošetřovatele v obchodě!", // cs
            "Nyt dyrepassertøj i butikken!", // da
            "Nieuwe verzorgersoutfits in de winkel!", // nl
            "Uued loomapidaja riided poes!", // et
            "Neue Tierpfleger-Outfits im Shop!", // de
            "Ný dýrahirðaföt í búðinni!", // is
            "Pakaian penjaga baru di toko!", // id
            "Nuovi costumi da guardiano nel negozio!", // it
            "Jauni kopēja tērpi veikalā!", // lv
            "Nauji prižiūrėtojo drabužiai parduotuvėje!", // lt
            "Nowe stroje opiekuna w sklepie!", // pl
            "Novas roupas de tratador na loja!", // pt
            "Ținute noi de îngrijitor în magazin!", // ro
            "Новые наряды смотрителя в магазине!", // ru
            "Nové oblečenie pre ošetrovateľa v obchode!", // sk
            "¡Nuevos trajes de cuidador en la tienda!", // es
            "Nya djurskötarkläder i butiken!", // sv
            "Mağazada yeni bakıcı kıyafetleri!", // tr
            "Trang phục mới cho người giữ thú trong cửa hàng!", // vi
            "Új gondozóruhák a boltban!", // hu
        },
        ["Reward in {0} s"] = new[]
        {
            "Récompense dans {0} s", // fr
            "Награда след {0} с", // bg
            "Odměna za {0} s", // cs
            "Belønning om {0} s", // da
            "Beloning over {0} s", // nl
            "Auhind {0} s pärast", // et
            "Belohnung in {0} s", // de
            "Verðlaun eftir {0} s", // is
            "Hadiah dalam {0} d", // id
            "Ricompensa tra {0} s", // it
            "Balva pēc {0} s", // lv
            "Prizas po {0} s", // lt
            "Nagroda za {0} s", // pl
            "Recompensa em {0} s", // pt
            "Recompensă în {0} s", // ro
            "Награда через {0} с", // ru
            "Odmena o {0} s", // sk
            "Recompensa en {0} s", // es
            "Belöning om {0} s", // sv
            "{0} sn sonra ödül", // tr
            "Phần thưởng sau {0} giây", // vi
            "Jutalom {0} mp múlva", // hu
        },
        ["Reward earned!"] = new[]
        {
            "Récompense gagnée\u00A0!", // fr
            "Наградата е спечелена!", // bg
            "Odměna získána!", // cs
            "Belønning optjent!", // da
            "Beloning verdiend!", // nl
            "Auhind teenitud!", // et
            "Belohnung erhalten!", // de
            "Verðlaun unnin!", // is
            "Hadiah didapat!", // id
            "Ricompensa ottenuta!", // it
            "Balva nopelnīta!", // lv
            "Prizas gautas!", // lt
            "Nagroda zdobyta!", // pl
            "Recompensa ganha!", // pt
            "Recompensă câștigată!", // ro
            "Награда получена!", // ru
            "Odmena získaná!", // sk
            "¡Recompensa conseguida!", // es
            "Belöning intjänad!", // sv
            "Ödül kazanıldı!", // tr
            "Đã nhận thưởng!", // vi
            "Jutalom megszerezve!", // hu
        },
        ["Drag to aim, release to shoot"] = new[]
        {
            "Glisse pour viser, relâche pour tirer", // fr
            "Плъзни, за да се прицелиш, пусни, за да стреляш", // bg
            "Táhni pro zamíření, pusť pro výstřel", // cs
            "Træk for at sigte, slip for at skyde", // da
            "Sleep om te richten, laat los om te schieten", // nl
            "Lohista sihtimiseks, lase lahti laskmiseks", // et
            "Ziehen zum Zielen, loslassen zum Schießen", // de
            "Dragðu til að miða, slepptu til að skjóta", // is
            "Geser untuk membidik, lepas untuk menembak", // id
            "Trascina per mirare, rilascia per sparare", // it
            "Velc, lai tēmētu, atlaid, lai šautu", // lv
            "Vilk, kad nusitaikytum, atleisk, kad šautum", // lt
            "Przeciągnij, aby celować, puść, aby strzelić", // pl
            "Arraste para mirar, solte para atirar", // pt
            "Trage pentru a ținti, eliberează pentru a trage", // ro
            "Проведи, чтобы прицелиться, отпусти, чтобы выстрелить", // ru
            "Potiahni na zamierenie, pusti na výstrel", // sk
            "Arrastra para apuntar, suelta para disparar", // es
            "Dra för att sikta, släpp för att skjuta", // sv
            "Nişan almak için sürükle, atış için bırak", // tr
            "Kéo để ngắm, thả để bắn", // vi
            "Húzd a célzáshoz, engedd el a lövéshez", // hu
        },
        ["PAUSED"] = new[]
        {
            "PAUSE", // fr
            "ПАУЗА", // bg
            "POZASTAVENO", // cs
            "PAUSE", // da
            "GEPAUZEERD", // nl
            "PAUS", // et
            "PAUSE", // de
            "HLÉ", // is
            "JEDA", // id
            "PAUSA", // it
            "PAUZE", // lv
            "PAUZĖ", // lt
            "PAUZA", // pl
            "PAUSA", // pt
            "PAUZĂ", // ro
            "ПАУЗА", // ru
            "POZASTAVENÉ", // sk
            "PAUSA", // es
            "PAUS", // sv
            "DURAKLATILDI", // tr
            "TẠM DỪNG", // vi
            "SZÜNET", // hu
        },
        ["Resume"] = new[]
        {
            "Reprendre", // fr
            "Продължи", // bg
            "Pokračovat", // cs
            "Fortsæt", // da
            "Hervatten", // nl
            "Jätka", // et
            "Weiter", // de
            "Halda áfram", // is
            "Lanjutkan", // id
            "Riprendi", // it
            "Turpināt", // lv
            "Tęsti", // lt
            "Wznów", // pl
            "Continuar", // pt
            "Continuă", // ro
            "Продолжить", // ru
            "Pokračovať", // sk
            "Reanudar", // es
            "Fortsätt", // sv
            "Devam et", // tr
            "Tiếp tục", // vi
            "Folytatás", // hu
        },
        ["Quit"] = new[]
        {
            "Quitter", // fr
            "Изход", // bg
            "Ukončit", // cs
            "Afslut", // da
            "Afsluiten", // nl
            "Välju", // et
            "Beenden", // de
            "Hætta", // is
            "Keluar", // id
            "Esci", // it
            "Iziet", // lv
            "Išeiti", // lt
            "Wyjdź", // pl
            "Sair", // pt
            "Ieșire", // ro
            "Выйти", // ru
            "Ukončiť", // sk
            "Salir", // es
            "Avsluta", // sv
            "Çık", // tr
            "Thoát", // vi
            "Kilépés", // hu
        },
        ["Language"] = new[]
        {
            "Langue", // fr
            "Език", // bg
            "Jazyk", // cs
            "Sprog", // da
            "Taal", // nl
            "Keel", // et
            "Sprache", // de
            "Tungumál", // is
            "Bahasa", // id
            "Lingua", // it
            "Valoda", // lv
            "Kalba", // lt
            "Język", // pl
            "Idioma", // pt
            "Limbă", // ro
            "Язык", // ru
            "Jazyk", // sk
            "Idioma", // es
            "Språk", // sv
            "Dil", // tr
            "Ngôn ngữ", // vi
            "Nyelv", // hu
        },
        ["LANGUAGE"] = new[]
        {
            "LANGUE", // fr
            "ЕЗИК", // bg
            "JAZYK", // cs
            "SPROG", // da
            "TAAL", // nl
            "KEEL", // et
            "SPRACHE", // de
            "TUNGUMÁL", // is
            "BAHASA", // id
            "LINGUA", // it
            "VALODA", // lv
            "KALBA", // lt
            "JĘZYK", // pl
            "IDIOMA", // pt
            "LIMBĂ", // ro
            "ЯЗЫК", // ru
            "JAZYK", // sk
            "IDIOMA", // es
            "SPRÅK", // sv
            "DİL", // tr
            "NGÔN NGỮ", // vi
            "NYELV", // hu
        },
        ["Put the elephant in the scope, then let go to shoot a sleeping dart !"] = new[]
        {
            "Place l'éléphant dans la lunette, puis relâche pour tirer une fléchette endormante\u00A0!", // fr
            "Вземи слона на мушка, после пусни, за да изстреляш приспивателна стреличка!", // bg
            "Zaměř slona v hledí a pak pusť, abys vystřelil uspávací šipku!", // cs
            "Få elefanten i sigtet, og slip så for at skyde en bedøvelsespil!", // da
            "Zet de olifant in het vizier en laat dan los om een verdovingspijltje te schieten!", // nl
            "Võta elevant sihikule ja lase siis lahti, et tulistada uinutusnool!", // et
            "Nimm den Elefanten ins Visier und lass dann los, um einen Betäubungspfeil zu schießen!", // de
            "Settu fílinn í sigtið og slepptu svo til að skjóta svefnpílu!", // is
            "Arahkan bidikan ke gajah, lalu lepas untuk menembakkan panah bius!", // id
            "Inquadra l'elefante nel mirino, poi rilascia per sparare un dardo sonnifero!", // it
            "Notēmē uz ziloni un tad atlaid, lai izšautu iemidzinošu šautriņu!", // lv
            "Nusitaikyk į dramblį ir atleisk, kad iššautum migdomąją strėlytę!", // lt
            "Złap słonia w celownik, a potem puść, aby wystrzelić usypiającą strzałkę!", // pl
            "Coloque o elefante na mira e solte para disparar um dardo tranquilizante!", // pt
            "Prinde elefantul în lunetă, apoi eliberează pentru a trage o săgeată cu somnifer!", // ro
            "Поймай слона в прицел и отпусти, чтобы выстрелить усыпляющим дротиком!", // ru
            "Zameraj slona v hľadáčiku a potom pusti, aby si vystrelil uspávaciu šípku!", // sk
            "¡Pon al elefante en la mira y suelta para disparar un dardo tranquilizante!", // es
            "Få elefanten i siktet och släpp sedan för att skjuta en sövande pil!", // sv
            "Fili dürbüne al, sonra uyutucu bir dart atmak için bırak!", // tr
            "Đưa con voi vào ống ngắm rồi thả tay để bắn phi tiêu gây mê!", // vi
            "Vedd célba az elefántot, majd engedd el, hogy kilőj egy altatónyilat!", // hu
        },
        ["Missed ! Tap on the elephant to try again !"] = new[]
        {
            "Raté\u00A0! Touche l'éléphant pour réessayer\u00A0!", // fr
            "Пропуск! Докосни слона, за да опиташ отново!", // bg
            "Vedle! Klepni na slona a zkus to znovu!", // cs
            "Forbi! Tryk på elefanten for at prøve igen!", // da
            "Mis! Tik op de olifant om het opnieuw te proberen!", // nl
            "Mööda! Puuduta elevanti, et uuesti proovida!", // et
            "Daneben! Tippe auf den Elefanten, um es noch einmal zu versuchen!", // de
            "Geigaði! Ýttu á fílinn til að reyna aftur!", // is
            "Meleset! Ketuk gajahnya untuk mencoba lagi!", // id
            "Mancato! Tocca l'elefante per riprovare!", // it
            "Garām! Pieskaries zilonim, lai mēģinātu vēlreiz!", // lv
            "Nepataikei! Paliesk dramblį ir bandyk dar kartą!", // lt
            "Pudło! Dotknij słonia, aby spróbować ponownie!", // pl
            "Errou! Toque no elefante para tentar de novo!", // pt
            "Ratat! Atinge elefantul pentru a încerca din nou!", // ro
            "Мимо! Нажми на слона, чтобы попробовать снова!", // ru
            "Vedľa! Ťukni na slona a skús to znova!", // sk
            "¡Fallaste! ¡Toca al elefante para intentarlo de nuevo!", // es
            "Miss! Tryck på elefanten för att försöka igen!", // sv
            "Iskaladın! Tekrar denemek için file dokun!", // tr
            "Trượt rồi! Chạm vào con voi để thử lại!", // vi
            "Mellé! Koppints az elefántra, és próbáld újra!", // hu
        },
        ["Hit!"] = new[]
        {
            "Touché\u00A0!", // fr
            "Попадение!", // bg
            "Zásah!", // cs
            "Ramt!", // da
            "Raak!", // nl
            "Tabamus!", // et
            "Treffer!", // de
            "Hitt!", // is
            "Kena!", // id
            "Colpito!", // it
            "Trāpīts!", // lv
            "Pataikei!", // lt
            "Trafiony!", // pl
            "Acertou!", // pt
            "Lovit!", // ro
            "Попал!", // ru
            "Zásah!", // sk
            "¡Acierto!", // es
            "Träff!", // sv
            "İsabet!", // tr
            "Trúng rồi!", // vi
            "Talált!", // hu
        },
        ["Missed!"] = new[]
        {
            "Raté\u00A0!", // fr
            "Пропуск!", // bg
            "Vedle!", // cs
            "Forbi!", // da
            "Mis!", // nl
            "Mööda!", // et
            "Daneben!", // de
            "Geigaði!", // is
            "Meleset!", // id
            "Mancato!", // it
            "Garām!", // lv
            "Nepataikei!", // lt
            "Pudło!", // pl
            "Errou!", // pt
            "Ratat!", // ro
            "Мимо!", // ru
            "Vedľa!", // sk
            "¡Fallaste!", // es
            "Miss!", // sv
            "Iskaladın!", // tr
            "Trượt rồi!", // vi
            "Mellé!", // hu
        },
        ["Hold on the trough to fill it"] = new[]
        {
            "Maintiens le doigt sur la mangeoire pour la remplir", // fr
            "Задръж върху коритото, за да го напълниш", // bg
            "Drž prst na korytu, abys ho naplnil", // cs
            "Hold fingeren på truget for at fylde det", // da
            "Houd de trog ingedrukt om hem te vullen", // nl
            "Hoia sõime peal, et see täita", // et
            "Halte den Trog gedrückt, um ihn zu füllen", // de
            "Haltu á troginu til að fylla það", // is
            "Tahan di palung untuk mengisinya", // id
            "Tieni premuto sulla mangiatoia per riempirla", // it
            "Turi uz siles, lai to piepildītu", // lv
            "Laikyk ant lovio, kad jį pripildytum", // lt
            "Przytrzymaj na korycie, aby je napełnić", // pl
            "Segure no cocho para enchê-lo", // pt
            "Ține apăsat pe jgheab ca să-l umpli", // ro
            "Удерживай палец на кормушке, чтобы наполнить её", // ru
            "Drž prst na válove, aby si ho naplnil", // sk
            "Mantén pulsado el comedero para llenarlo", // es
            "Håll på tråget för att fylla det", // sv
            "Doldurmak için yalağın üzerinde basılı tut", // tr
            "Giữ tay trên máng để đổ đầy", // vi
            "Tartsd az ujjad a vályún a feltöltéshez", // hu
        },
        ["Record a bug report"] = new[]
        {
            "Enregistrer un rapport de bug", // fr
            "Запиши доклад за грешка", // bg
            "Nahrát hlášení o chybě", // cs
            "Optag en fejlrapport", // da
            "Bugrapport opnemen", // nl
            "Salvesta veateade", // et
            "Fehlerbericht aufnehmen", // de
            "Taka upp villuskýrslu", // is
            "Rekam laporan bug", // id
            "Registra una segnalazione", // it
            "Ierakstīt kļūdas ziņojumu", // lv
            "Įrašyti klaidos ataskaitą", // lt
            "Nagraj zgłoszenie błędu", // pl
            "Gravar relatório de erro", // pt
            "Înregistrează un raport de eroare", // ro
            "Записать отчёт об ошибке", // ru
            "Nahrať hlásenie o chybe", // sk
            "Grabar un informe de error", // es
            "Spela in en felrapport", // sv
            "Hata raporu kaydet", // tr
            "Ghi lại báo cáo lỗi", // vi
            "Hibajelentés rögzítése", // hu
        },
        ["This run is being recorded to:"] = new[]
        {
            "Cette partie est enregistrée dans :", // fr
            "Тази игра се записва в:", // bg
            "Tato hra se nahrává do:", // cs
            "Dette spil optages til:", // da
            "Dit spel wordt opgenomen in:", // nl
            "See mäng salvestatakse faili:", // et
            "Dieses Spiel wird aufgenommen in:", // de
            "Þessi leikur er tekinn upp í:", // is
            "Permainan ini direkam ke:", // id
            "Questa partita viene registrata in:", // it
            "Šī spēle tiek ierakstīta:", // lv
            "Šis žaidimas įrašomas į:", // lt
            "Ta gra jest nagrywana do:", // pl
            "Este jogo está sendo gravado em:", // pt
            "Acest joc este înregistrat în:", // ro
            "Эта игра записывается в:", // ru
            "Táto hra sa nahráva do:", // sk
            "Esta partida se está grabando en:", // es
            "Det här spelet spelas in till:", // sv
            "Bu oyun şuraya kaydediliyor:", // tr
            "Lượt chơi này đang được ghi vào:", // vi
            "Ez a játék ide kerül rögzítésre:", // hu
        },
        ["Path"] = new[]
        {
            "Allée", // fr
            "Алея", // bg
            "Cesta", // cs
            "Sti", // da
            "Pad", // nl
            "Rada", // et
            "Weg", // de
            "Stígur", // is
            "Jalan", // id
            "Sentiero", // it
            "Taka", // lv
            "Takas", // lt
            "Ścieżka", // pl
            "Caminho", // pt
            "Alee", // ro
            "Дорожка", // ru
            "Chodník", // sk
            "Camino", // es
            "Gång", // sv
            "Yol", // tr
            "Lối đi", // vi
            "Ösvény", // hu
        },
        ["Garden"] = new[]
        {
            "Jardin", // fr
            "Градина", // bg
            "Zahrada", // cs
            "Have", // da
            "Tuin", // nl
            "Aed", // et
            "Garten", // de
            "Garður", // is
            "Taman", // id
            "Giardino", // it
            "Dārzs", // lv
            "Sodas", // lt
            "Ogród", // pl
            "Jardim", // pt
            "Grădină", // ro
            "Сад", // ru
            "Záhrada", // sk
            "Jardín", // es
            "Trädgård", // sv
            "Bahçe", // tr
            "Vườn", // vi
            "Kert", // hu
        },
        ["{0} enclosure"] = new[]
        {
            "Enclos\u00A0: {0}", // fr
            "Заграждение: {0}", // bg
            "Výběh: {0}", // cs
            "Indhegning: {0}", // da
            "Verblijf: {0}", // nl
            "Aedik: {0}", // et
            "Gehege: {0}", // de
            "Gerði: {0}", // is
            "Kandang {0}", // id
            "Recinto: {0}", // it
            "Aploks: {0}", // lv
            "Aptvaras: {0}", // lt
            "Wybieg: {0}", // pl
            "Recinto: {0}", // pt
            "Țarc: {0}", // ro
            "Вольер: {0}", // ru
            "Výbeh: {0}", // sk
            "Recinto: {0}", // es
            "Hägn: {0}", // sv
            "{0} alanı", // tr
            "Chuồng {0}", // vi
            "Kifutó: {0}", // hu
        },
        ["Buy first: {0}"] = new[]
        {
            "Achète d'abord\u00A0: {0}", // fr
            "Първо купи: {0}", // bg
            "Nejdřív kup: {0}", // cs
            "Køb først: {0}", // da
            "Koop eerst: {0}", // nl
            "Osta enne: {0}", // et
            "Zuerst kaufen: {0}", // de
            "Keyptu fyrst: {0}", // is
            "Beli dulu: {0}", // id
            "Prima compra: {0}", // it
            "Vispirms nopērc: {0}", // lv
            "Pirmiau nupirk: {0}", // lt
            "Najpierw kup: {0}", // pl
            "Compre antes: {0}", // pt
            "Cumpără întâi: {0}", // ro
            "Сначала купи: {0}", // ru
            "Najprv kúp: {0}", // sk
            "Compra antes: {0}", // es
            "Köp först: {0}", // sv
            "Önce satın al: {0}", // tr
            "Mua trước: {0}", // vi
            "Előbb vedd meg: {0}", // hu
        },
        ["Buy the {0} enclosure"] = new[]
        {
            "Achète l'enclos {0}", // fr
            "Купи заграждението „{0}“", // bg
            "Kup výběh „{0}“", // cs
            "Køb {0}-indhegningen", // da
            "Koop het {0}-verblijf", // nl
            "Osta aedik „{0}“", // et
            "Kaufe das Gehege „{0}“", // de
            "Keyptu gerðið „{0}“", // is
            "Beli kandang {0}", // id
            "Compra il recinto {0}", // it
            "Nopērc aploku „{0}”", // lv
            "Nupirk aptvarą „{0}“", // lt
            "Kup wybieg „{0}”", // pl
            "Compre o recinto {0}", // pt
            "Cumpără țarcul „{0}”", // ro
            "Купи вольер «{0}»", // ru
            "Kúp výbeh „{0}“", // sk
            "Compra el recinto {0}", // es
            "Köp {0}-hägnet", // sv
            "{0} alanını satın al", // tr
            "Mua chuồng {0}", // vi
            "Vedd meg a(z) {0} kifutót", // hu
        },
        ["Put your {0} into its enclosure"] = new[]
        {
            "Place ton animal dans son enclos\u00A0: {0}", // fr
            "Пусни животното в заграждението му: {0}", // bg
            "Dej zvíře do výběhu: {0}", // cs
            "Sæt dyret i dets indhegning: {0}", // da
            "Zet het dier in zijn verblijf: {0}", // nl
            "Pane loom oma aedikusse: {0}", // et
            "Bring das Tier in sein Gehege: {0}", // de
            "Settu dýrið í gerðið sitt: {0}", // is
            "Masukkan {0} ke kandangnya", // id
            "Metti l'animale nel suo recinto: {0}", // it
            "Ieliec dzīvnieku aplokā: {0}", // lv
            "Įleisk gyvūną į aptvarą: {0}", // lt
            "Wpuść zwierzę na wybieg: {0}", // pl
            "Coloque o animal no recinto: {0}", // pt
            "Pune animalul în țarcul lui: {0}", // ro
            "Посели животное в вольер: {0}", // ru
            "Daj zviera do výbehu: {0}", // sk
            "Lleva el animal a su recinto: {0}", // es
            "Sätt djuret i sitt hägn: {0}", // sv
            "Hayvanı alanına koy: {0}", // tr
            "Đưa {0} vào chuồng", // vi
            "Tedd az állatot a kifutójába: {0}", // hu
        },
        ["Next catch: {0}, in the {1}"] = new[]
        {
            "Prochaine capture\u00A0: {0} ({1})", // fr
            "Следващ улов: {0} ({1})", // bg
            "Další úlovek: {0} ({1})", // cs
            "Næste fangst: {0} ({1})", // da
            "Volgende vangst: {0} ({1})", // nl
            "Järgmine saak: {0} ({1})", // et
            "Nächster Fang: {0} ({1})", // de
            "Næsta veiði: {0} ({1})", // is
            "Tangkapan berikutnya: {0} ({1})", // id
            "Prossima cattura: {0} ({1})", // it
            "Nākamais loms: {0} ({1})", // lv
            "Kitas laimikis: {0} ({1})", // lt
            "Następny połów: {0} ({1})", // pl
            "Próxima captura: {0} ({1})", // pt
            "Următoarea captură: {0} ({1})", // ro
            "Следующий улов: {0} ({1})", // ru
            "Ďalší úlovok: {0} ({1})", // sk
            "Próxima captura: {0} ({1})", // es
            "Nästa fångst: {0} ({1})", // sv
            "Sıradaki av: {0} ({1})", // tr
            "Bắt tiếp theo: {0} ({1})", // vi
            "Következő fogás: {0} ({1})", // hu
        },
        ["Next catch: {0}"] = new[]
        {
            "Prochaine capture\u00A0: {0}", // fr
            "Следващ улов: {0}", // bg
            "Další úlovek: {0}", // cs
            "Næste fangst: {0}", // da
            "Volgende vangst: {0}", // nl
            "Järgmine saak: {0}", // et
            "Nächster Fang: {0}", // de
            "Næsta veiði: {0}", // is
            "Tangkapan berikutnya: {0}", // id
            "Prossima cattura: {0}", // it
            "Nākamais loms: {0}", // lv
            "Kitas laimikis: {0}", // lt
            "Następny połów: {0}", // pl
            "Próxima captura: {0}", // pt
            "Următoarea captură: {0}", // ro
            "Следующий улов: {0}", // ru
            "Ďalší úlovok: {0}", // sk
            "Próxima captura: {0}", // es
            "Nästa fångst: {0}", // sv
            "Sıradaki av: {0}", // tr
            "Bắt tiếp theo: {0}", // vi
            "Következő fogás: {0}", // hu
        },
        ["Fly back to the zoo with your {0}"] = new[]
        {
            "Rentre au zoo avec ton animal\u00A0: {0}", // fr
            "Върни се в зоопарка с животното: {0}", // bg
            "Leť zpět do zoo se zvířetem: {0}", // cs
            "Flyv tilbage til zoo med dyret: {0}", // da
            "Vlieg terug naar de dierentuin met het dier: {0}", // nl
            "Lenda loomaga loomaaeda tagasi: {0}", // et
            "Flieg mit dem Tier zurück in den Zoo: {0}", // de
            "Fljúgðu aftur í dýragarðinn með dýrið: {0}", // is
            "Terbang kembali ke kebun binatang dengan {0}", // id
            "Torna in volo allo zoo con l'animale: {0}", // it
            "Lido atpakaļ uz zoodārzu ar dzīvnieku: {0}", // lv
            "Skrisk atgal į zoologijos sodą su gyvūnu: {0}", // lt
            "Leć z powrotem do zoo ze zwierzęciem: {0}", // pl
            "Volte ao zoológico com o animal: {0}", // pt
            "Zboară înapoi la grădina zoo cu animalul: {0}", // ro
            "Лети обратно в зоопарк с животным: {0}", // ru
            "Leť späť do zoo so zvieraťom: {0}", // sk
            "Vuelve al zoo con el animal: {0}", // es
            "Flyg tillbaka till djurparken med djuret: {0}", // sv
            "Hayvanla hayvanat bahçesine geri uç: {0}", // tr
            "Bay về sở thú cùng {0}", // vi
            "Repülj vissza az állatkertbe az állattal: {0}", // hu
        },
        ["Buy the plot beside the {0} enclosure: {1}"] = new[]
        {
            "Achète la parcelle à côté de l'enclos {0}\u00A0: {1}", // fr
            "Купи парцела до заграждението „{0}“: {1}", // bg
            "Kup pozemek vedle výběhu „{0}“: {1}", // cs
            "Køb grunden ved {0}-indhegningen: {1}", // da
            "Koop de grond naast het {0}-verblijf: {1}", // nl
            "Osta krunt aediku „{0}“ kõrval: {1}", // et
            "Kaufe das Feld neben dem Gehege „{0}“: {1}", // de
            "Keyptu lóðina við gerðið „{0}“: {1}", // is
            "Beli petak di samping kandang {0}: {1}", // id
            "Compra il lotto accanto al recinto {0}: {1}", // it
            "Nopērc zemes gabalu blakus aplokam „{0}”: {1}", // lv
            "Nupirk sklypą šalia aptvaro „{0}“: {1}", // lt
            "Kup działkę obok wybiegu „{0}”: {1}", // pl
            "Compre o lote ao lado do recinto {0}: {1}", // pt
            "Cumpără parcela de lângă țarcul „{0}”: {1}", // ro
            "Купи участок рядом с вольером «{0}»: {1}", // ru
            "Kúp pozemok vedľa výbehu „{0}“: {1}", // sk
            "Compra la parcela junto al recinto {0}: {1}", // es
            "Köp tomten bredvid {0}-hägnet: {1}", // sv
            "{0} alanının yanındaki arsayı satın al: {1}", // tr
            "Mua ô đất cạnh chuồng {0}: {1}", // vi
            "Vedd meg a(z) {0} kifutó melletti telket: {1}", // hu
        },
        ["Collect {0} more gold for the plot beside the {1} enclosure"] = new[]
        {
            "Récolte encore {0} pièces d'or pour la parcelle à côté de l'enclos {1}", // fr
            "Събери още {0} злато за парцела до заграждението „{1}“", // bg
            "Nasbírej ještě {0} zlata na pozemek vedle výběhu „{1}“", // cs
            "Saml {0} guld mere til grunden ved {1}-indhegningen", // da
            "Verzamel nog {0} goud voor de grond naast het {1}-verblijf", // nl
            "Kogu veel {0} kulda krundi jaoks aediku „{1}“ kõrval", // et
            "Sammle noch {0} Gold für das Feld neben dem Gehege „{1}“", // de
            "Safnaðu {0} gulli í viðbót fyrir lóðina við gerðið „{1}“", // is
            "Kumpulkan {0} emas lagi untuk petak di samping kandang {1}", // id
            "Raccogli altri {0} d'oro per il lotto accanto al recinto {1}", // it
            "Savāc vēl {0} zelta zemes gabalam blakus aplokam „{1}”", // lv
            "Surink dar {0} aukso sklypui šalia aptvaro „{1}“", // lt
            "Zbierz jeszcze {0} złota na działkę obok wybiegu „{1}”", // pl
            "Junte mais {0} de ouro para o lote ao lado do recinto {1}", // pt
            "Adună încă {0} aur pentru parcela de lângă țarcul „{1}”", // ro
            "Собери ещё {0} золота на участок рядом с вольером «{1}»", // ru
            "Nazbieraj ešte {0} zlata na pozemok vedľa výbehu „{1}“", // sk
            "Reúne {0} de oro más para la parcela junto al recinto {1}", // es
            "Samla {0} guld till för tomten bredvid {1}-hägnet", // sv
            "{1} alanının yanındaki arsa için {0} altın daha topla", // tr
            "Thu thêm {0} vàng cho ô đất cạnh chuồng {1}", // vi
            "Gyűjts még {0} aranyat a(z) {1} kifutó melletti telekre", // hu
        },
        ["Buy the {0} enclosure: {1}"] = new[]
        {
            "Achète l'enclos {0}\u00A0: {1}", // fr
            "Купи заграждението „{0}“: {1}", // bg
            "Kup výběh „{0}“: {1}", // cs
            "Køb {0}-indhegningen: {1}", // da
            "Koop het {0}-verblijf: {1}", // nl
            "Osta aedik „{0}“: {1}", // et
            "Kaufe das Gehege „{0}“: {1}", // de
            "Keyptu gerðið „{0}“: {1}", // is
            "Beli kandang {0}: {1}", // id
            "Compra il recinto {0}: {1}", // it
            "Nopērc aploku „{0}”: {1}", // lv
            "Nupirk aptvarą „{0}“: {1}", // lt
            "Kup wybieg „{0}”: {1}", // pl
            "Compre o recinto {0}: {1}", // pt
            "Cumpără țarcul „{0}”: {1}", // ro
            "Купи вольер «{0}»: {1}", // ru
            "Kúp výbeh „{0}“: {1}", // sk
            "Compra el recinto {0}: {1}", // es
            "Köp {0}-hägnet: {1}", // sv
            "{0} alanını satın al: {1}", // tr
            "Mua chuồng {0}: {1}", // vi
            "Vedd meg a(z) {0} kifutót: {1}", // hu
        },
        ["Collect {0} more gold for the {1} enclosure"] = new[]
        {
            "Récolte encore {0} pièces d'or pour l'enclos {1}", // fr
            "Събери още {0} злато за заграждението „{1}“", // bg
            "Nasbírej ještě {0} zlata na výběh „{1}“", // cs
            "Saml {0} guld mere til {1}-indhegningen", // da
            "Verzamel nog {0} goud voor het {1}-verblijf", // nl
            "Kogu veel {0} kulda aediku „{1}“ jaoks", // et
            "Sammle noch {0} Gold für das Gehege „{1}“", // de
            "Safnaðu {0} gulli í viðbót fyrir gerðið „{1}“", // is
            "Kumpulkan {0} emas lagi untuk kandang {1}", // id
            "Raccogli altri {0} d'oro per il recinto {1}", // it
            "Savāc vēl {0} zelta aplokam „{1}”", // lv
            "Surink dar {0} aukso aptvarui „{1}“", // lt
            "Zbierz jeszcze {0} złota na wybieg „{1}”", // pl
            "Junte mais {0} de ouro para o recinto {1}", // pt
            "Adună încă {0} aur pentru țarcul „{1}”", // ro
            "Собери ещё {0} золота на вольер «{1}»", // ru
            "Nazbieraj ešte {0} zlata na výbeh „{1}“", // sk
            "Reúne {0} de oro más para el recinto {1}", // es
            "Samla {0} guld till för {1}-hägnet", // sv
            "{1} alanı için {0} altın daha topla", // tr
            "Thu thêm {0} vàng cho chuồng {1}", // vi
            "Gyűjts még {0} aranyat a(z) {1} kifutóra", // hu
        },
    };

    /// <summary>English spellings that say what another row says ("Savanna" in a sentence, "Savane" on the travel card).</summary>
    [ProcessWide("a table of the game's words, never changed")]
    private static readonly Dictionary<string, string> sameWords = new(StringComparer.Ordinal)
    {
        ["Savanna"] = "Savane",
    };

    /// <summary>The English texts with a translation, in the order the game lists them.</summary>
    public static IEnumerable<string> EnglishTexts => rows.Keys.Concat(sameWords.Keys);

    public static bool Has(string english) => Row(english) is not null;

    /// <summary>The text in the language <paramref name="code"/>; the English itself for English, unknown codes and unknown texts.</summary>
    public static string For(string code, string english)
        => Row(english) is { } row && column.TryGetValue(code, out int i) ? row[i] : english;

    private static string[]? Row(string english)
        => rows.TryGetValue(english, out var row) || (sameWords.TryGetValue(english, out var same) && rows.TryGetValue(same, out row)) ? row : null;
}
