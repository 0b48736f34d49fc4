"""A dbusmock template that plays BlueZ, with one toy car and one pair of headphones in range.

It prints each frame written to the car. Parameters: "adapter" ("on", "off" or "none"), "battery" (the hex bytes
to notify), and "frames" (how many frames the car takes before it drops the connection).
"""

import dbus
from dbusmock import mockobject

BUS_NAME = "org.bluez"
MAIN_OBJ = "/"
SYSTEM_BUS = False
IS_OBJECT_MANAGER = True

ADAPTER, DEVICE = "org.bluez.Adapter1", "org.bluez.Device1"
SERVICE, CHARACTERISTIC = "org.bluez.GattService1", "org.bluez.GattCharacteristic1"
CAR = "/org/bluez/hci0/dev_AA_BB_CC_00_00_01"


def load(root, parameters):
    frames = []

    def add(path, interface, properties, methods=()):
        root.AddObject(path, interface, properties, list(methods))
        root.object_manager_emit_added(path)

    def change(path, interface, **properties):
        for name, value in properties.items():
            mockobject.objects[path].Set(interface, name, value)

    def start_discovery(_):
        add("/org/bluez/hci0/dev_11_22_33_44_55_66", DEVICE, {"Address": "11:22:33:44:55:66", "Name": "Headphones"})
        car = {"Address": "AA:BB:CC:00:00:01", "Name": "VXRD-Real", "Connected": False, "ServicesResolved": False}
        add(CAR, DEVICE, car, [("Connect", "", "", connect), ("Disconnect", "", "", disconnect)])

    def connect(_):
        service = CAR + "/service01"
        add(service, SERVICE, {"UUID": "0000fff0-0000-1000-8000-00805f9b34fb"})
        control = {"UUID": "d44bc439-abfd-45a2-b575-925416129600"}
        add(service + "/char01", CHARACTERISTIC, control, [("WriteValue", "aya{sv}", "", write)])
        battery = {"UUID": "d44bc439-abfd-45a2-b575-925416129601", "Value": dbus.ByteArray(b"")}
        add(service + "/char02", CHARACTERISTIC, battery, [("StartNotify", "", "", notify)])
        change(CAR, DEVICE, Connected=True, ServicesResolved=True)

    def disconnect(_):
        change(CAR, DEVICE, Connected=False, ServicesResolved=False)

    def write(car, value, options):
        frames.append(value)
        print("frame", bytes(value).hex(), options["type"], flush=True)
        if len(frames) == parameters["frames"]:
            disconnect(car)

    def notify(battery):
        change(battery.path, CHARACTERISTIC, Value=dbus.ByteArray(bytes.fromhex(parameters["battery"])))

    if parameters["adapter"] != "none":
        methods = [
            ("SetDiscoveryFilter", "a{sv}", "", ""),
            ("StartDiscovery", "", "", start_discovery),
            ("StopDiscovery", "", "", ""),
        ]
        root.AddObject("/org/bluez/hci0", ADAPTER, {"Powered": parameters["adapter"] == "on"}, methods)
    print("ready", flush=True)
