namespace Quorvane.Game;

partial class LocalisationManager
{
    // Spanish (Spain): one text per index of the English table, same placeholders and line breaks.
    private static readonly string[] Spanish =
    [
        "Calidad de las piezas", // 0
        "Mejora la calidad y aumenta el precio de venta", // 1
        "Velocidad de los operarios", // 2
        "Aumenta la velocidad de los operarios", // 3
        "Velocidad de la cinta", // 4
        "Aumenta la velocidad de la cinta transportadora", // 5
        "Operarios activos", // 6
        "Coches en la cinta a la vez", // 7
        "Plazas de aparcamiento", // 8
        "Añade más plazas para vender coches", // 9
        "Vendedores", // 10
        "Añade más vendedores para vender coches", // 11
        "Velocidad de venta", // 12
        "Aumenta la velocidad de las ventas", // 13
        "Cargando", // 14
        "Cinta", // 15
        "Aparcamiento", // 16
        "Ajustes", // 17
        "Música", // 18
        "Efectos", // 19
        "Reservado", // 20
        "Reservado", // 21
        "¿Seguro que quieres borrar todos los datos?", // 22
        "No", // 23
        "Sí", // 24
        "Mejoras prémium", // 25
        "Velocidad de movimiento", // 26
        "Aumenta la velocidad a la que caminan los operarios", // 27
        "Multiplicador aumentado", // 28
        "Añade un porcentaje al multiplicador general", // 29
        "Mejoras de cinta más baratas", // 30
        "Reduce el coste de todas las mejoras de cinta", // 31
        "Mejoras de aparcamiento más baratas", // 32
        "Reduce el coste de todas las mejoras de aparcamiento", // 33
        "Recompensas más duraderas", // 34
        "Las recompensas de los anuncios duran más", // 35
        "Mejor negociación", // 36
        "Los vendedores podrán negociar precios más altos", // 37
        "Tienda prémium", // 38
        "Termina en", // 39
        "Quitar anuncios", // 40
        "Elimina todos los anuncios de vídeo", // 41
        "Oferta de gerente", // 42
        "Añade un gerente a tu taller y aumenta el tiempo máximo sin conexión", // 43
        "Pack de inicio", // 44
        "Incluye un montón de Rudiva Deduv, mejoras y potenciadores para dar impulso a tu taller", // 45
        "Ingresos dobles", // 46
        "Duplica los ingresos que generan tus cintas y tus ventas", // 47
        "Pack de potenciadores", // 48
        "Incluye muchos potenciadores para ganar más dinero durante un tiempo", // 49
        "Oferta de la cinta {0}", // 50
        "Una oferta llena de regalos ahora que has desbloqueado la cinta {0}", // 51
        "Ofertas", // 52
        "Rudiva Deduv", // 53
        "Saltos de tiempo", // 54
        "Potenciadores", // 55
        "Todos los potenciadores duran 5 minutos", // 56
        "hora", // 57
        "horas", // 58
        "día", // 59
        "días", // 60
        "Más popular", // 61
        "Mejor precio", // 62
        "Misiones", // 63
        "Mejorar la cinta {0} al nivel {1}", // 64
        "Mejorar la velocidad de la cinta {0} al nivel {1}", // 65
        "Contratar {0} vendedores en el aparcamiento {1}", // 66
        "Construir la segunda cinta", // 67
        "Construir la tercera cinta", // 68
        "Construir la cuarta cinta", // 69
        "Construir la quinta cinta", // 70
        "Construir la sexta cinta", // 71
        "Construir la séptima cinta", // 72
        "Construir la octava cinta", // 73
        "Construir la novena cinta", // 74
        "Viajar hasta", // 75
        "Viajar", // 76
        "Springville", // 77
        "Un comienzo modesto para cualquier negocio nuevo y prometedor.", // 78
        "Rocky Hill", // 79
        "Algo más animado, un gran sitio de paso para disfrutar del paisaje.", // 80
        "Londres", // 81
        "De la nada a la riqueza: por fin has llegado a lo más alto. ¿Por qué no parar a relajarte con una taza de té?", // 82
        "Nueva York", // 83
        "¡Empieza el espectáculo! ¡Bienvenido a la Gran Manzana! Pero ¿dónde está la manzana?", // 84
        "París", // 85
        "Un toque de encanto y de oh là là para tu fábrica.", // 86
        "Tokio", // 87
        "Un toque de fusión asiática. Disfruta de las vistas y haz una parada para comer un sushi delicioso.", // 88
        "Dubái", // 89
        "¡Nos ha tocado el gordo! Aquí el lujo no tiene fin.", // 90
        "la Luna", // 91
        "La Tierra es un poco aburrida. ¡Hagamos un viaje al espacio!", // 92
        "Marte", // 93
        "Nuestras ambiciones llegan aún más lejos en el espacio...", // 94
        "el planeta Z", // 95
        "¿El final del camino? Quizá no. Tu fábrica ya llega hasta los confines del universo. ¡Es hora de ir aún más allá!", // 96
        "Sin desbloquear", // 97
        "Mientras no estabas, tu fábrica ha ganado...", // 98
        "Cobrar", // 99
        "Has estado fuera", // 100
        "y", // 101
        "minutos", // 102
        "máx.", // 103
        "Con un gerente, tu fábrica puede seguir abierta 24 horas en total", // 104
        "Contratar\ngerente", // 105
        "Continuar", // 106
        "Cintas", // 107
        "Compra cintas para maximizar la eficiencia y repartir el trabajo", // 108
        "Construidas", // 109
        "Comprar", // 110
        "Marketing", // 111
        "¡Mira un anuncio para darle publicidad a tu taller y duplicar tus beneficios durante un tiempo limitado!", // 112
        "¡Dale publicidad a tu taller y duplica tus beneficios durante un tiempo limitado!", // 113
        "Usar 1 (de {0})", // 114
        "Chasis oxidado", // 115
        "Un chasis muy corroído que apenas mantiene el coche entero. Parece que ha pasado por mucho", // 116
        "Frenos gastados", // 117
        "Estos frenos han conocido tiempos mejores. Chirrían y apenas frenan el coche a tiempo", // 118
        "Suspensión básica", // 119
        "Un sistema de suspensión estándar con un confort y un manejo mínimos", // 120
        "Caja de cambios lenta", // 121
        "Cambios lentos y bruscos que hacen que la conducción sea poco suave", // 122
        "Neumáticos lisos", // 123
        "Neumáticos casi sin dibujo, con poco agarre y mal manejo", // 124
        "Chip de carreras básico", // 125
        "Un chip sencillo que mejora un poco el rendimiento, pero nada especial", // 126
        "Motor traqueteante", // 127
        "Un motor viejo al que le cuesta dar la potencia y la eficiencia necesarias", // 128
        "Turbo sin fuerza", // 129
        "Un turbo pequeño que apenas cambia el rendimiento", // 130
        "NOS con fugas", // 131
        "Sistema de nitro con fugas que da impulsos irregulares y poco fiables", // 132
        "Chasis reforzado", // 133
        "Un chasis más resistente que mejora la durabilidad y la seguridad del coche", // 134
        "Frenos de respuesta rápida", // 135
        "Frenos mejorados con más potencia de frenado y más fiabilidad", // 136
        "Suspensión mejorada", // 137
        "Una suspensión mejorada para una conducción más suave y un mejor manejo", // 138
        "Caja de cambios suave", // 139
        "Una caja de cambios que pasa las marchas sin tirones para una conducción más agradable", // 140
        "Neumáticos de cuatro estaciones", // 141
        "Neumáticos aptos para distintas condiciones climáticas, con un agarre y un rendimiento decentes", // 142
        "Chip de carreras optimizado", // 143
        "Un chip bien ajustado que mejora notablemente el rendimiento", // 144
        "Frenos potentes", // 145
        "Frenos de gama alta con una potencia de frenado y una precisión excepcionales", // 146
        "Turbo de alto rendimiento", // 147
        "Un turbo que mejora mucho la aceleración y el rendimiento general", // 148
        "NOS de alta presión", // 149
        "Un sistema de nitro bien cuidado que da impulsos potentes y fiables", // 150
        "Neumáticos prémium", // 151
        "Neumáticos aptos para cualquier clima y carretera, con un agarre y un rendimiento perfectos", // 152
        "Chasis aerodinámico", // 153
        "Un chasis elegante y aerodinámico que reduce la resistencia y mejora la velocidad", // 154
        "Motor impecable", // 155
        "Un motor excepcional hecho para cualquier piloto, con una potencia y un rendimiento perfectos", // 156
        "Añadir un operario a la cinta {0}", // 157
        "¡Taller cerrado! Vuelve a tu taller para cobrar tus ingresos", // 158
        "¡Tu taller te necesita! Vuelve para cobrar tus ingresos y hacer algunas mejoras", // 159
        "Publicidad", // 160
        "Potenciadores activos", // 161
        "Potenciador actual:", // 162
        "Potenciador", // 163
        "Multiplicador de marketing", // 164
        "Añadir {0} operarios activos a la cinta {1}", // 165
        "Mejorar la velocidad de los operarios de la cinta {0} al nivel {1}", // 166
        "Añadir {0} plazas al aparcamiento {1}", // 167
        "Mejorar la velocidad de venta del aparcamiento {0} al nivel {1}", // 168
        "Añadir un vendedor al aparcamiento {0}", // 169
        "Añadir un operario activo a la cinta {0}", // 170
        "Añadir una plaza al aparcamiento {0}", // 171
        "Borrar progreso", // 172
        "Borrar", // 173
        "Activar todos los operarios de la cinta {0}", // 174
        "Contratar todos los vendedores del aparcamiento {0}", // 175
        "Desbloquear todas las plazas del aparcamiento {0}", // 176
        "Reservado", // 177
        "Reservado", // 178
        "Ganancia", // 179
        "Tiempo de venta", // 180
        "Mejorar", // 181
        "Potenciador", // 182
        "de salto de tiempo", // 183
        "Quita todos los anuncios", // 184
        "Gerente: tiempo sin conexión de hasta 24 horas", // 185
        "Duplica todos los ingresos", // 186
        "Para que este juego siga siendo gratis, necesitamos poder mostrar anuncios. Ajusta tu configuración de consentimiento para que el juego funcione correctamente.", // 187
        "Entendido", // 188
        "Potenciador supremo", // 189
        "Inyección de efectivo", // 190
        "Cinta más rápida", // 191
        "Trabajo instantáneo", // 192
        "Ventas instantáneas", // 193
        "Mira un anuncio para recibir...", // 194
        "¡Esperamos que estés disfrutando del juego!", // 195
        "¿Nos darías una valoración de 5 estrellas?", // 196
        "¡Claro!", // 197
        "Ganar {0} en total", // 198
    ];
}
